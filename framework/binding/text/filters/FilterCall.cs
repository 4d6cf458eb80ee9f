/*
 * Parses the written form of a filter call into a value that TextFilter looks up by name and hands
 * to the filter. Parameters left out read as 0 with no text, and parts after the third are
 * ignored.
 */
using System.Globalization;

namespace QZFramework;

/// <summary>A filter's short name with up to two parameters, each a whole number or a text: <c>Div|60|1</c>.</summary>
public readonly record struct FilterCall(string ShortName) : ISceneText<FilterCall>
{
    public int Parameter { get; init; }
    public int SecondParameter { get; init; }
    public string? Option { get; init; }
    public string? SecondOption { get; init; }

    public static FilterCall Parse(string text)
    {
        string[] parts = text.Split('|', StringSplitOptions.TrimEntries);
        var (first, second) = (Read(parts.ElementAtOrDefault(1)), Read(parts.ElementAtOrDefault(2)));
        return new FilterCall(parts[0])
        {
            Parameter = first.Number,
            Option = first.Text,
            SecondParameter = second.Number,
            SecondOption = second.Text,
        };
    }

    /// <summary>
    /// A parameter fills either the number or the text: "60" gives (60, null), "abc" gives (0,
    /// "abc"), and a missing one gives (0, null).
    /// </summary>
    private static (int Number, string? Text) Read(string? parameter) =>
        int.TryParse(parameter, CultureInfo.InvariantCulture, out int number) ? (number, null) : (0, parameter);
}
