/*
 * Checks that entries written from a raw thread and from pool tasks end up in the log of the one
 * HeadlessHost that the test class creates and disposes.
 */
using QZEngine.Testing;

namespace QZEngine.Tests;

public sealed class LogTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public async Task Any_thread_may_write_to_the_log_of_its_stage()
    {
        var threadDone = new TaskCompletionSource();
        new Thread(() =>
        {
            Log.Warning("from a thread");
            threadDone.SetResult();
        }).Start();
        await Task.WhenAll([threadDone.Task, .. Enumerable.Range(0, 8).Select(n => Task.Run(() => Log.Info($"from task {n}")))]);

        Assert.Equal(9, host.Logged.Count());
        Assert.Contains(new LogEntry(LogLevel.Warning, "from a thread", ""), host.Logged);
        // The tasks finish in no fixed order, so the texts are sorted before the comparison; with
        // single digits, text order is number order.
        Assert.Equal(
            [.. Enumerable.Range(0, 8).Select(n => $"from task {n}")],
            host.Logged.Where(entry => entry.Level == LogLevel.Info).Select(entry => entry.Text).Order());
    }
}
