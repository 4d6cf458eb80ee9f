namespace Kelvaro.Server;

/// <summary>The time as records carry it: seconds since 1970, UTC.</summary>
internal static class Clock
{
    public const int Day = 24 * 60 * 60;

    extension(TimeProvider clock)
    {
        public int Timestamp => (int)clock.GetUtcNow().ToUnixTimeSeconds();

        public double ExactTimestamp => (clock.GetUtcNow() - DateTimeOffset.UnixEpoch).TotalSeconds;
    }
}
