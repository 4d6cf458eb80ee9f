/*
 * Formats Unix timestamps and spans in seconds for the time filters of FilterRegistry. Long and
 * Short build their text directly, while Relative and InWords choose a translation key and pass
 * the amounts along as values. Divisions are on whole numbers and drop the remainder unless the
 * code rounds up first.
 */
namespace QZFramework;

/// <summary>The ways in which filters write moments and spans of time.</summary>
internal static class TimeText
{
    private const int Minute = 60;
    private const int Hour = 60 * Minute;
    private const int Day = 24 * Hour;
    private const int Week = 7 * Day;

    public static DateTime Local(long timestamp) =>
        TimeZoneInfo.ConvertTime(DateTimeOffset.FromUnixTimeSeconds(timestamp), Stage.Current.Time.Clock.LocalTimeZone).DateTime;

    /// <summary>
    /// A moment that has passed gives 0, so countdowns stop there instead of going negative.
    /// </summary>
    public static long SecondsUntil(long timestamp) => long.Max(0, (long)(timestamp - GameHelper.GetExactTimestamp()));

    /// <summary>
    /// Hours are not wrapped into days: 3725 gives 01:02:05 and 90000 gives 25:00:00.
    /// </summary>
    public static string Long(long seconds) => $"{seconds / Hour:00}:{seconds / Minute % 60:00}:{seconds % Minute:00}";

    /// <summary>
    /// Keeps just the largest unit and cuts the rest, so 7199 seconds read as 1h.
    /// </summary>
    public static string Short(long seconds) => seconds switch
    {
        >= Hour => $"{seconds / Hour}h",
        >= Minute => $"{seconds / Minute}m",
        _ => $"{seconds % Minute}s",
    };

    public static string Relative(long timestamp)
    {
        long now = GameHelper.GetTimestamp();
        long distance = long.Abs(now - timestamp);
        // From one day up to eight, calendar dates decide first, so 30 hours can be Yesterday or
        // two dates back. In the latter case the days round up: 30 hours become 2. A future moment
        // has a negative date difference and falls through to Days as well.
        var (unit, number) = distance switch
        {
            < Minute => ("Seconds", distance),
            < Hour => ("Minutes", distance / Minute),
            < Day => ("Hours", distance / Hour),
            < Week + Day => (Local(now).Date - Local(timestamp).Date).Days switch
            {
                0 => ("Today", 0L),
                1 => ("Yesterday", 0L),
                _ => ("Days", (distance + Day - 1) / Day),
            },
            _ => ("Weeks", distance / Week),
        };
        return Translate.DoTranslate((timestamp < now ? "RelativeTime.Past_" : "RelativeTime_") + unit, "data", $"{number}");
    }

    /// <param name="options">Bit 0: the amount is in hours rather than minutes. Bit 1: use a single unit.</param>
    public static string InWords(double amount, int options)
    {
        long total = (long)float.Floor((float)amount * (GameHelper.HasBit(options, 0) ? Hour : Minute));
        // With a single unit, 90 seconds stay 90 seconds, 330 become 5 minutes, 5400 become 90
        // minutes and 7200 become 2 hours.
        var (hours, minutes, seconds) =
            !GameHelper.HasBit(options, 1) ? (total / Hour, total / Minute % 60, total % Minute)
            : total % Minute > 0 && total <= 5 * Minute ? (0, 0, total)
            : total % Hour == 0 ? (total / Hour, 0, 0)
            : (0L, total / Minute, 0L);

        (string Unit, long Amount)[] all = [("Hours", hours), ("Minutes", minutes), ("Seconds", seconds)];
        // Units with no amount drop out of both the key and the values: 5400 seconds in several
        // units give the key Time.HoursMinutes with hours 1 and minutes 30.
        var parts = Array.FindAll(all, part => part.Amount > 0);
        return Translate.DoTranslate(
            "Time." + string.Concat(parts.Select(part => part.Unit)),
            parts.ToDictionary(part => part.Unit.ToLowerInvariant(), part => $"{part.Amount}"));
    }
}
