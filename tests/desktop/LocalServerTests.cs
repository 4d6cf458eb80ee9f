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

    private readonly TemporaryFolder folder = new();
    private readonly FakeTimeProvider clock = new();
    private readonly LocalServerProcess local;

    public LocalServerTests() => local = new LocalServerProcess(DataFolder.Open(folder.Path), clock, program);

    public void Dispose()
    {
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
        foreach (string journal in Directory.GetFiles(folder["server"], "kelvaro.db-*"))
            File.Delete(journal);
        File.WriteAllBytes(folder["server/kelvaro.db"], [.. Enumerable.Repeat((byte)0x5a, 8192)]);
        var reason = await WhilePausesPassAsync(lost.Task);

        Assert.Contains("file is not a database", reason);
        Assert.Equal(0x5a, File.ReadAllBytes(folder["server/kelvaro.db"])[0]);
    }

    private async Task KillAsync()
    {
        using var server = Process.GetProcessById(local.ProcessId);
        server.Kill();
        await server.WaitForExitAsync();
    }

    /// <summary>Moves the clock on a second at a time, so that no pause between attempts is waited for.</summary>
    private async Task<T> WhilePausesPassAsync<T>(Task<T> outcome)
    {
        await Eventually.Holds("the outcome", () =>
        {
            clock.Advance(TimeSpan.FromSeconds(1));
            return outcome.IsCompleted;
        });
        return await outcome;
    }
}
