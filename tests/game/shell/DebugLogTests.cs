/*
 * Checks the debug log from a running client to the requests it sends, by starting the upload
 * routine directly or by the button in a match. The tests write lines through Log, step the client
 * until the routine or a visible text shows the outcome, and then read back what was sent. Batches
 * takes the text out of the recorded requests, and Lines joins it and splits it again, so a
 * comparison of lines does not depend on where one batch ends.
 */
using static Kelvaro.GameStateController;

namespace Kelvaro.Tests.Shell;

public sealed class DebugLogTests : ClientTest
{
    private const string NotSent = "Not sent. Please try again.";

    [Fact]
    public void The_newest_thousand_lines_go_up_once_in_small_batches()
    {
        var ada = World.Join();
        for (int line = 1; line <= 2500; line++)
            Log.Info($"line {line}");
        var progress = new SceneObject("Progress").Add(new Label());

        var upload = ada.Shell.StartRoutine(ada.Shell.SendClientDebugLog(null, progress));
        // A second routine runs beside the first; if it sent the lines too, they would come twice
        // and the comparison with 1501 to 2500 below would fail.
        ada.Shell.StartRoutine(ada.Shell.SendClientDebugLog(null, null));
        ada.StepUntil(() => progress.Text.StartsWith('5'));
        ada.StepUntil(() => !upload.IsRunning);

        Assert.Equal("100%", progress.Text);
        Assert.All(Batches(ada), batch => Assert.InRange(batch.Length, 1, 501));
        Assert.Equal(Enumerable.Range(1501, 1000).Select(line => $"line {line}"), Lines(ada));
    }

    [Fact]
    public void Lines_are_filtered_and_cut_and_an_error_brings_its_trace()
    {
        var ada = World.Join();
        ada.ExpectError("broken");
        Log.Warning("a warning");
        Log.Info("{tab\t_é} [kept]: A-z");
        Log.Info(new string('x', 700));
        Log.Error("broken");

        var upload = ada.Shell.StartRoutine(ada.Shell.SendClientDebugLog(null, null));
        ada.StepUntil(() => !upload.IsRunning);

        var lines = Lines(ada);
        Assert.DoesNotContain("Awaking game", lines);
        Assert.DoesNotContain("a warning", lines);
        // The last four lines are the filtered text, the long line, the error and its trace.
        // Braces, tab, underscore and accented letter are dropped, while brackets, colon, hyphen
        // and spaces stay.
        Assert.Equal(["tab [kept]: A-z", "broken"], [lines[^4], lines[^2]]);
        Assert.Contains(Batches(ada), batch => batch.Length == 501 && batch.EndsWith("xx\n", StringComparison.Ordinal));
        Assert.Contains("Log.Error", lines[^1]);
    }

    [Fact]
    public void The_button_in_a_match_counts_up_and_then_says_that_the_log_has_arrived()
    {
        var ada = World.Join();
        MatchTable.Start(ada);
        ada.Click("MatchMenu");
        ada.FindText("Send debug info");

        ada.Click("SendLog");
        ada.StepUntil(() => ada.VisibleTexts().Contains("Debug info sent. Thank you."));
        Assert.NotEmpty(Batches(ada));
    }

    [Fact]
    public async Task An_upload_that_an_outage_cuts_off_says_so_once_the_player_is_back()
    {
        var ada = World.Join();
        MatchTable.Start(ada);
        // A thousand lines keep the upload busy long enough to stop the server while a percentage
        // is still showing.
        for (int line = 1; line <= 1000; line++)
            Log.Info($"line {line} of a long log");
        ada.Click("MatchMenu");
        ada.Click("SendLog");
        ada.StepUntil(() => ada.VisibleTexts().Any(text => text.EndsWith('%')));

        await Server.StopAsync();
        ada.Advance(4);
        Assert.DoesNotContain(NotSent, ada.VisibleTexts());
        await Server.RestartAsync();
        ada.WaitFor(View.Game);
        ada.FindText(NotSent);
    }

    private static List<string> Batches(TestClient client) =>
        client.Requests("DebugLog").ConvertAll(sent => sent[0].To<string>()!);

    /// <summary>The uploaded lines without their time stamps.</summary>
    private static List<string> Lines(TestClient client) =>
    [
        .. from line in string.Concat(Batches(client)).TrimEnd('\n').Split('\n')
           select line.StartsWith('[') ? line.Split("] ", 2)[1] : line,
    ];
}
