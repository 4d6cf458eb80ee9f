using System.Globalization;

namespace QZFramework;

/// <summary>The ways in which filters write a number, all in the device's culture. Halves round to even.</summary>
internal static class NumberText
{
    // Adding zero turns a negative zero into a plain one.
    public static string Plain(double number) => (number + 0.0).ToString("G15", CultureInfo.CurrentCulture);

    public static string Rounded(double number, int digits) => Plain(double.Round(number, digits));

    public static string Signed(double number, int digits) => (number < 0 ? "" : "+") + Rounded(number, digits);

    public static string Percent(double fraction, bool showPlus) => $"{(showPlus && fraction > 0 ? "+" : "")}{fraction:P2}";

    /// <summary>
    /// Whole and with group separators. Read as a decimal where possible, so that no digit of a large number is lost.
    /// </summary>
    public static string Grouped(FilterInput input) =>
        decimal.TryParse(input.Text, out decimal exact) ? $"{decimal.Floor(exact):n0}" : $"{double.Floor(input.Number):n0}";

    public static string Shortened(double number, int shortenFrom) => number switch
    {
        < 10 => Rounded(number, 1),
        _ when number < int.Max(1000, shortenFrom) => Plain(double.Floor(number)),
        < 10_000 => Plain(double.Floor(number / 100) / 10) + "k",
        < 1_000_000 => Plain(double.Floor(number / 1000)) + "k",
        < 10_000_000 => Plain(double.Floor(number / 100_000) / 10) + "m",
        _ => Plain(double.Floor(number / 1_000_000)) + "m",
    };
}
