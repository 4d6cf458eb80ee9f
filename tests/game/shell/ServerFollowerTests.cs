/*
 * Checks how a ServerFollower turns an address and an ssl flag into Config.websocketUrl, and how
 * it reacts when a local server moves or is lost. xUnit builds a new instance for each case, so
 * each gets its own host and follower, and Dispose ends the host with the case.
 */
using QZEngine.Testing;
using QZFramework;

namespace Kelvaro.Tests.Shell;

public sealed class ServerFollowerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly ServerFollower follower;

    public ServerFollowerTests() => follower = new ServerFollower(host.Stage);

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("127.0.0.1:5001", "0", "ws://", true)]
    [InlineData("[::1]:5001", "1", "wss://", true)]
    [InlineData("play.example.org:5001", "1", "wss://", false)]
    [InlineData("192.168.1.20:5001", "0", "ws://", false)]
    public void Only_a_server_on_this_machine_is_reached_without_a_network(string address, string ssl, string scheme, bool local)
    {
        follower.Use(address, ssl);

        Assert.StartsWith($"{scheme}{address}/", Config.websocketUrl);
        Assert.Equal(local, follower.IsLocal);
        Assert.Equal(local, follower.IsReachable(new FakeDevice { IsNetworkReachable = false }));
        Assert.True(follower.IsReachable(new FakeDevice { IsNetworkReachable = true }));
    }

    [Fact]
    public async Task A_local_server_is_followed_in_the_next_frame_where_it_moves_and_given_up_with_its_reason()
    {
        var local = new SlowServer();
        List<string?> lost = [];
        follower.Lost += lost.Add;
        follower.Use("127.0.0.1:5001", "0");
        follower.Follow(local);

        // The move comes from a pool thread, yet the address keeps port 5001 until host.Step runs
        // a frame.
        await Task.Run(() => local.Move(new Uri("ws://127.0.0.1:6002")));
        Assert.StartsWith("ws://127.0.0.1:5001/", Config.websocketUrl);
        host.Step();
        Assert.StartsWith("ws://127.0.0.1:6002/", Config.websocketUrl);

        await Task.Run(() => local.Lose("the disk is full"));
        // Still false, because no frame has run since the loss was reported.
        Assert.False(follower.IsGone);
        host.Step();
        Assert.True(follower.IsGone);
        Assert.Equal(["the disk is full"], lost);
        Assert.Contains("The server could not be started: the disk is full", host.Errors);
    }
}
