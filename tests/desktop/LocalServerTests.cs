/*
 * Drives LocalServerProcess through crashes and failed restarts, with the real server program or
 * with a shell script that Flaky writes. Each test subscribes to Moved or Lost before it calls
 * StartAsync, so that no event is missed, and turns the event into a task. It then ends the
 * server, or lets it end by itself, and awaits that task through WhilePausesPassAsync, which
 * drives the fake clock. Server data, script and the record of starts share one temporary folder.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Microsoft.Extensions.Time.Testing;

namespace Kelvaro.Desktop.Tests;

/// <summary>The shipped server as the client's child, on a clock that the test moves on.</summary>
public sealed class LocalServerTests : IDisposable
{
    private static readonly string program =
        Path.Combine(Path.GetDirectoryName(RunningGame.Executable)!, "server", "kelvaro-server");

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so folder, clock and server are not
    /// carried from one test to the next.
    /// </summary>
    private readonly TemporaryFolder folder = new();
    private readonly FakeTimeProvider clock = new();
    private readonly LocalServerProcess local;

    public LocalServerTests() => local = new LocalServerProcess(DataFolder.Open(folder.Path), clock, program);

    public void Dispose()
    {
        // The server goes first, because its database lies in the folder that is deleted next.
        local.Dispose();
        folder.Dispose();
    }

    [Fact]
    public async Task A_server_that_ends_while_its_port_is_taken_comes_back_at_a_free_one()
    {
        var moved = new TaskCompletionSource<Uri>();
        local.Moved += moved.SetResult;
        var address = await local.StartAsync();

        await KillAsync();
        // The clock stands still until WhilePausesPassAsync, so a restart that waits on it cannot
        // take the port before this listener does.
        using var squatter = new TcpListener(IPAddress.Loopback, address.Port);
        squatter.Start();
        var now = await WhilePausesPassAsync(moved.Task);

        Assert.NotEqual(address.Port, now.Port);
        using var player = new TcpClient();
        await player.ConnectAsync(IPAddress.Loopback, now.Port);
    }

    [Fact]
    public async Task A_server_that_cannot_start_again_is_tried_a_few_times_and_then_given_up_with_its_reason()
    {
        var lost = new TaskCompletionSource<string>();
        local.Lost += lost.SetResult;
        await local.StartAsync();

        await KillAsync();
        // SQLite keeps side files such as kelvaro.db-wal next to the database. Left there, they
        // could supply good pages in place of the ones overwritten below.
        foreach (string journal in Directory.GetFiles(folder["server"], "kelvaro.db-*"))
            File.Delete(journal);
        File.WriteAllBytes(folder["server/kelvaro.db"], [.. Enumerable.Repeat((byte)0x5a, 8192)]);
        var reason = await WhilePausesPassAsync(lost.Task);

        Assert.Contains("file is not a database", reason);
        // The first byte is still the one written above, so the failed starts did not put a new
        // database in place of the unreadable one.
        Assert.Equal(0x5a, File.ReadAllBytes(folder["server/kelvaro.db"])[0]);
    }

    /// <summary>
    /// With nothing on the error stream, the reason falls back to the exit code. With three lines
    /// there, it has to end with the last one.
    /// </summary>
    [Theory]
    [InlineData("", "It ended with code 3 just after it had started.")]
    [InlineData("echo 'Unhandled exception.' >&2; echo '   at Start()' >&2; echo 'the disk is full' >&2", "the disk is full")]
    public async Task A_server_that_keeps_ending_soon_after_its_start_is_given_up_with_the_end_of_its_complaint(
        string complaint, string reasonEnd)
    {
        using var flaky = new LocalServerProcess(DataFolder.Open(folder.Path), clock, Flaky($"{complaint}\nexit 3"));
        var lost = new TaskCompletionSource<string>();
        flaky.Lost += lost.SetResult;
        var begun = clock.GetUtcNow();
        await flaky.StartAsync();

        string reason = await WhilePausesPassAsync(lost.Task);

        Assert.EndsWith(reasonEnd, reason);
        // Five starts are the first one and four more, with pauses of 1, 2, 4 and 8 seconds
        // between them: 15 in all. The time is only a lower bound, since the clock also moves on
        // while a script is running.
        Assert.Equal(5, File.ReadAllLines(folder["starts"]).Length);
        Assert.True(clock.GetUtcNow() - begun >= TimeSpan.FromSeconds(1 + 2 + 4 + 8), "the pause between starts grows");
    }

    [Fact]
    public async Task A_failure_while_following_the_server_is_told_as_its_loss()
    {
        // The first start greets with port 1 and the next with port 2. The changed address raises
        // Moved, whose handler throws, and that message has to arrive through Lost.
        using var flaky = new LocalServerProcess(DataFolder.Open(folder.Path), clock, Flaky("exit 0", portOfLaterStarts: 2));
        var lost = new TaskCompletionSource<string>();
        flaky.Moved += _ => throw new InvalidOperationException("No one listens any more.");
        flaky.Lost += lost.SetResult;
        await flaky.StartAsync();

        Assert.Equal("No one listens any more.", await WhilePausesPassAsync(lost.Task));
    }

    /// <summary>A server that greets at once, notes its start in the file "starts", and then does what it is told.</summary>
    private string Flaky(string then, int portOfLaterStarts = 1)
    {
        string script = folder["flaky-server"];
        // C# fills in what stands in braces, while $port is left to the shell. The script looks
        // for "starts" before it appends to it, so only the first run finds no such file and keeps
        // port 1.
        File.WriteAllText(script, $"""
            #!/bin/sh
            port=1; [ -e "{folder["starts"]}" ] && port={portOfLaterStarts}
            echo start >> "{folder["starts"]}"
            echo "Listening on ws://127.0.0.1:$port/"
            {then}
            """);
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(script, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return script;
    }

    private async Task KillAsync()
    {
        // Waiting for the exit matters as much as the kill: until the process is gone it may still
        // hold its port and its database.
        using var server = Process.GetProcessById(local.ProcessId);
        server.Kill();
        await server.WaitForExitAsync();
    }

    /// <summary>Moves the clock on a second at a time, so that no pause between attempts is waited for.</summary>
    private async Task<T> WhilePausesPassAsync<T>(Task<T> outcome)
    {
        await Eventually.Holds("the outcome", () =>
        {
            // Eventually.Holds asks about every 15 milliseconds, so a pause of 8 seconds passes in
            // some eight rounds, while real processes still get real time to start and end.
            clock.Advance(TimeSpan.FromSeconds(1));
            return outcome.IsCompleted;
        });
        return await outcome;
    }
}
