/*
 * Checks the text that each filter writes for a value, on a clock and time zone that the
 * constructor fixes. The constructor also supplies the phrases that the time and translation
 * filters look up. Each case puts its value in the Club's untyped property and reads a label bound
 * through the filter. A last test covers a polled value, a German culture and a change of filter
 * on a live label.
 */
using System.Globalization;

namespace QZFramework.Tests.Binding;

/// <summary>It is noon on 18 March 2026 in Greenwich, and one in the morning of the 19th on the device.</summary>
public sealed class FilterTests : BindingScene
{
    /// <summary>
    /// In seconds since 1970, the unit that the date filters take.
    /// </summary>
    private const long Noon = 1_773_835_200;

    public FilterTests()
    {
        // Thirteen hours move noon past midnight, so a filter that used the Greenwich date would
        // show the 18th instead of the 19th.
        Host.Clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(13), null, null));
        string[] units = ["Seconds", "Minutes", "Hours", "Yesterday", "Days", "Weeks"];
        // The doubled braces in the interpolated string leave {{data}} in the phrase. Past times
        // use keys of the form RelativeTime.Past_, the future one RelativeTime_.
        Texts(
        [
            ("Unit_2", "Pair"), ("Time.HoursMinutes", "{{hours}} h {{minutes}} min"), ("Time.Hours", "{{hours}} h"),
            ("Time.Minutes", "{{minutes}} min"), ("Time.Seconds", "{{seconds}} s"), ("RelativeTime_Hours", "in {{data}} Hours"),
            .. units.Select(unit => ($"RelativeTime.Past_{unit}", $"{{{{data}}}} {unit} ago")),
        ]);
    }

    /// <summary>
    /// Halves round to the even digit: 2.5 gives 2 and 0.125 gives 0.12. ShortenNumber cuts off
    /// instead of rounding from 999.9 on, so 56789 is 56k. The long 9,007,199,254,740,993 is 2^53 +
    /// 1, which a double cannot hold, so it must stay an integer. Times may come in seconds or
    /// milliseconds. Days follow the local calendar: 26 hours before one in the morning is 23:00
    /// two dates earlier, hence "2 Days ago".
    /// </summary>
    [Theory]
    [InlineData("Round", 2.5, "2")]
    [InlineData("Round", -0.2, "0")]
    [InlineData("Round|2", 0.125, "0.12")]
    [InlineData("Floor", -1.5, "-2")]
    [InlineData("Ceil", 1.1, "2")]
    [InlineData("SmartRound|10", 10.2, "10")]
    [InlineData("SmartRound|10", 2.1, "3")]
    [InlineData("Add|3", 0.1, "3.1")]
    [InlineData("Mult|3|1", 1.26, "3.8")]
    [InlineData("Div|3|2", 10, "3.33")]
    [InlineData("Sign", 0, "+0")]
    [InlineData("Sign|1", -1.25, "-1.2")]
    [InlineData("Abs|1", -1.26, "1.3")]
    [InlineData("Min|5", 9, "5")]
    [InlineData("Max|5", 9, "9")]
    [InlineData("Max|5", "words", "5")]
    [InlineData("Percent|1", 0.125, "+12.50 %")]
    [InlineData("Percent", 0.125, "12.50 %")]
    [InlineData("ShortenNumber", 9.96, "10")]
    [InlineData("ShortenNumber", 999.9, "999")]
    [InlineData("ShortenNumber", 1234, "1.2k")]
    [InlineData("ShortenNumber", 56789, "56k")]
    [InlineData("ShortenNumber|100000", 56789, "56789")]
    [InlineData("ShortenNumber", 1_590_000, "1.5m")]
    [InlineData("ShortenNumber", 10_000_000, "10m")]
    [InlineData("LongNumber", 1234567.8, "1,234,567")]
    [InlineData("LongNumber", 9_007_199_254_740_993, "9,007,199,254,740,993")]
    [InlineData("Date", Noon, "03/19/2026")]
    [InlineData("Time", Noon * 1000, "01:00:00")]
    [InlineData("DateTime", Noon + 61, "03/19/2026 01:01:01")]
    [InlineData("Countdown", Noon + 360_001, "100:00:00")]
    [InlineData("Countdown", Noon - 5, "00:00:00")]
    [InlineData("ShortCountdown", Noon + 60, "59s")]
    [InlineData("ShortCountdown", Noon + 3700, "1h")]
    [InlineData("Duration", 3725, "01:02:05")]
    [InlineData("SecondsToHMS|60", 2.5, "2m")]
    [InlineData("SecondsToHMS", 0, "0s")]
    [InlineData("SmartTime", 90, "1 h 30 min")]
    [InlineData("SmartTime|1", 2, "2 h")]
    [InlineData("SmartTime|2", 90, "90 min")]
    [InlineData("SmartTime|2", 2.5, "150 s")]
    [InlineData("SmartTime|2", 5.5, "5 min")]
    [InlineData("RelativeTime", Noon - 59, "59 Seconds ago")]
    [InlineData("RelativeTime", Noon - 90, "1 Minutes ago")]
    [InlineData("RelativeTime", Noon + 7200, "in 2 Hours")]
    [InlineData("RelativeTime", Noon - 24 * 3600, "0 Yesterday ago")]
    [InlineData("RelativeTime", Noon - 26 * 3600, "2 Days ago")]
    [InlineData("RelativeTime", Noon - 8 * 86400, "1 Weeks ago")]
    [InlineData("ToUpperCase", "élan", "ÉLAN")]
    [InlineData("TranslateSuffixFor|Unit_", 2, "Pair")]
    public void A_filter_writes(string filter, object value, string shown)
    {
        // The property is of type object, so an int, long, double or string reaches the filter as
        // it is.
        Club.anything = value;

        Assert.Equal(shown, ShowLabel($"""<TextFilter value="anything" filter="{filter}" />""").Text);
    }

    [Fact]
    public void A_filter_goes_on_polling_in_the_culture_of_the_device_and_can_be_exchanged()
    {
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        var label = ShowLabel("""<TextFilter value="polled" filter="Div|4|2" />""");

        // Some idle frames pass first; afterwards each change must still be picked up within a
        // single frame.
        Host.Step(5);
        Club.polled = 5000;
        Host.Step();
        Club.polled = 5001;
        Host.Step();
        // 5001 / 4 is 1250.25, written with the German decimal comma and without grouping.
        Assert.Equal("1250,25", label.Text);

        // No frame runs in between, so setting the type has to rewrite the label at once. The dot
        // is the German group separator.
        label.SceneObject.Require<TextFilter>().modificationType = 24;
        Assert.Equal("5.001", label.Text);
    }
}
