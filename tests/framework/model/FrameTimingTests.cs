/*
 * Checks two small timing helpers on their own: the frame rate, fed with made-up moments, and the
 * time stamp, read against the host's clock. That clock stands still unless a test moves it, so
 * exact equality can be asserted.
 */
using System.Globalization;
using QZEngine.Testing;

namespace QZFramework.Tests;

public sealed class FrameTimingTests : IDisposable
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>Frames counted at moments of real time, as "seconds:frames", and the rate after each.</summary>
    [Theory]
    [InlineData("5:300", "30")]
    [InlineData("5.5:110", "20")]
    [InlineData("5.5:110 10.5:300", "20 20")]
    [InlineData("5.5:110 11:330", "20 40")]
    [InlineData("8:80 12:400 13.5:630", "10 10 100")]
    public void The_rate_is_that_of_the_last_window_of_five_seconds_timed_from_when_the_one_before_ended(
        string counts, string rates)
    {
        // The frame numbers are running totals. 5:300 leaves the initial 30, as a window must last
        // longer than 5 s. After 5.5:110 the rate is 110 / 5.5 = 20, and 11:330 adds 220 frames in
        // 5.5 s, giving 40. With 8, 12, 13.5 the second window starts at 8, not at 5 or 10: 550 /
        // 5.5 = 100.
        var frameRate = new FrameRate();
        List<string> seen = [];
        foreach (var count in counts.Split(' ').Select(pair => pair.Split(':')))
        {
            frameRate.Count(float.Parse(count[0], Invariant), int.Parse(count[1], Invariant));
            seen.Add(frameRate.FramesPerSecond.ToString(Invariant));
        }

        Assert.Equal(rates, string.Join(' ', seen));
    }

    [Fact]
    public void A_time_stamp_is_read_once_a_frame_with_the_difference_to_the_server_added()
    {
        var timestamp = new FrameTimestamp { ServerTimeDiff = 100 };
        double taken = SecondsSince1970() + 100;

        Assert.Equal(taken, timestamp.Read(host.Stage.Time));
        host.Clock.Advance(TimeSpan.FromSeconds(5));
        // Neither the moved clock nor the new difference may show before the next frame, when both
        // take effect together.
        timestamp.ServerTimeDiff = -100;
        Assert.Equal(taken, timestamp.Read(host.Stage.Time));

        host.Step();
        Assert.Equal(SecondsSince1970() - 100, timestamp.Read(host.Stage.Time));
    }

    private double SecondsSince1970() => (host.Clock.GetUtcNow() - DateTimeOffset.UnixEpoch).TotalSeconds;
}
