/*
 * Steps a ConnectionWatchdog through simulated frames and checks when it shows the outage, ends
 * the session, pings and reconnects. Run moves a shared clock and hands the watchdog the link
 * state and the time, frame by frame. What the watchdog asks for arrives at NotingShell, which
 * stamps its notes with the time Run gave it. Successive Run calls in a test go on from where the
 * last one stopped, so a limit must lie beyond the earlier one to step at all.
 */
using static Kelvaro.GameStateController;

namespace Kelvaro.Tests.Shell;

/// <summary>The watchdog alone, frame by frame at a tenth of a second, with a shell that notes what it is asked.</summary>
public sealed class ConnectionWatchdogTests
{
    private readonly NotingShell shell = new();
    private readonly ConnectionWatchdog watchdog;
    private float now;

    public ConnectionWatchdogTests() => watchdog = new ConnectionWatchdog(shell);

    [Fact]
    public void Without_a_server_the_overlay_comes_whole_after_three_seconds_and_the_first_attempt_after_five()
    {
        Run(until: 5.25f, isConnected: false);

        // The outage begins at 0.0, and a limit counts as passed only when more than the whole
        // time has gone by, hence 3.1 and 5.1 on a grid of tenths.
        Assert.Equal(
            ["text shown at 3.1", "image shown at 3.1", "reconnect at 5.1"],
            shell.Firsts("text shown", "image shown", "reconnect"));
        Assert.DoesNotContain(shell.Noted, what => what.StartsWith("end session", StringComparison.Ordinal));
    }

    [Fact]
    public void An_outage_in_the_menu_leaves_the_view_after_a_second_and_its_end_brings_the_sign_in()
    {
        Run(until: 1, isConnected: true);
        shell.View = View.MainMenu;
        Run(until: 4.55f, isConnected: false);
        // EndSession in the double only makes a note, so None can have been set only by the
        // watchdog itself.
        Assert.Equal(View.None, shell.View);
        Assert.Equal(
            ["end session at 2.1", "image shown at 2.1", "text hidden at 2.1", "text shown at 4.1"],
            shell.Firsts("end session", "image shown", "text hidden", "text shown"));

        Run(until: 4.65f, isConnected: true);
        Assert.Equal(View.Login, shell.View);
        Assert.Equal("image hidden at 4.5", shell.Noted[^1]);
    }

    [Theory]
    [InlineData(1, View.MainMenu)]
    [InlineData(0, View.Login)]
    public void A_drop_of_one_frame_keeps_the_view_while_the_session_holds(int answer, View after)
    {
        Run(until: 1, isConnected: true);
        shell.View = View.MainMenu;
        Run(until: 1.15f, isConnected: false);
        Run(until: 1.5f, isConnected: true);

        // The drop covers the single frame at 1.0. The view stays as it is until the session check
        // answers: 1 keeps the menu, 0 leads to the login.
        Assert.Equal(View.MainMenu, shell.View);
        var check = Assert.Single(shell.Checks);
        check(answer);
        Assert.Equal(after, shell.View);
    }

    [Fact]
    public void An_unreachable_network_holds_back_every_attempt_until_it_has_been_back_for_five_seconds()
    {
        shell.IsServerReachable = false;
        Run(until: 60, isConnected: false);
        Assert.DoesNotContain(shell.Noted, what => what.StartsWith("reconnect", StringComparison.Ordinal));

        shell.IsServerReachable = true;
        Run(until: 70, isConnected: false);
        // The network was last away at 59.9, and 65.0 is the first frame more than five seconds
        // after that.
        Assert.Equal(["reconnect at 65.0"], shell.Firsts("reconnect"));
    }

    [Fact]
    public void Pings_go_every_twenty_seconds_and_every_two_once_there_is_a_match()
    {
        Run(until: 41, isConnected: true);
        Assert.Equal(2, shell.Pings);

        shell.HasMatch = true;
        Run(until: 50, isConnected: true);
        Assert.Equal(2 + 5, shell.Pings);
    }

    private void Run(float until, bool isConnected)
    {
        // Stopping half a frame short keeps float error from adding a frame: until 1 steps 0.0 to
        // 0.9 and leaves 1.0 for the next call. Rounding holds the sum on whole tenths, so errors
        // do not pile up.
        for (; now < until - 0.05f; now = MathF.Round(now + 0.1f, 1))
        {
            shell.Now = now;
            watchdog.Step(isConnected, now);
        }
    }

    private sealed class NotingShell : ConnectionWatchdog.IShell
    {
        public float Now { get; set; }
        public List<string> Noted { get; } = [];
        public List<Action<int>> Checks { get; } = [];
        public int Pings { get; private set; }
        public View View { get; set; } = View.None;
        public bool HasMatch { get; set; }
        public bool IsServerReachable { get; set; } = true;

        /// <summary>When each of these was first asked for.</summary>
        public List<string> Firsts(params string[] whats) =>
            [.. whats.Select(what => Noted.First(noted => noted.StartsWith($"{what} at", StringComparison.Ordinal)))];

        public void ShowLostImage(bool shown) => Note(shown ? "image shown" : "image hidden");
        public void ShowLostText(bool shown) => Note(shown ? "text shown" : "text hidden");
        public void EndSession() => Note("end session");
        public void ShowLoginScreen() => View = View.Login;
        public void CheckValidSession(Action<int> onResult) => Checks.Add(onResult);
        public void Ping() => Pings++;
        public void Reconnect() => Note("reconnect");

        private void Note(string what) => Noted.Add($"{what} at {Now:0.0}");
    }
}
