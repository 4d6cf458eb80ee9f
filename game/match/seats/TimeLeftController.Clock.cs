namespace Kelvaro;

/// <summary>The move timer of a seat. Deadlines are in the server's time, so it knows how far the two clocks are apart.</summary>
public sealed partial class TimeLeftController : Component
{
    /// <summary>The device's clock minus the server's, in seconds.</summary>
    public static double serverDiff => Stage.Current.Local<ClockOffset>().seconds;

    /// <summary>Seconds since 1970, UTC.</summary>
    public static double GetTimestamp(DateTimeOffset forTime) => (forTime - DateTimeOffset.UnixEpoch).TotalSeconds;

    public static double GetTimestamp() => GetTimestamp(Stage.Current.Time.Clock.GetUtcNow());

    public static void GotServerTime(double serverTime) =>
        Stage.Current.Local<ClockOffset>().seconds = GetTimestamp() - serverTime;

    private sealed class ClockOffset
    {
        public double seconds;
    }
}
