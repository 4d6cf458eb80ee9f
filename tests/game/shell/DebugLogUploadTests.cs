/*
 * Runs DebugLogUpload without a client or server: HeadlessHost steps the routines, and NotingShell
 * collects the batches and plays back the answer. A test captures lines, runs SendClientDebugLog
 * until its routine ends, and can then settle the outcome through Answer or OnLinkClosed. The
 * ending is read from the status label or from what the shell was told, depending on whether the
 * label is active. Lines are kept only once HasBeenOnline is set, and the shell starts with it
 * false.
 */
using QZEngine.Testing;

namespace Kelvaro.Tests.Shell;

/// <summary>The upload alone, with a shell that takes each batch and answers the last when the test says.</summary>
public sealed class DebugLogUploadTests : IDisposable
{
    private const string Sent = "Debug info sent. Thank you.";
    private const string NotSent = "Not sent. Please try again.";

    private readonly HeadlessHost host = new();
    private readonly NotingShell shell = new();
    private readonly DebugLogUpload upload;
    private readonly Label status = new SceneObject("Status").Add(new Label());

    public DebugLogUploadTests()
    {
        Language.Select();
        // Runner and Clock are still null here; the next statement fills them before a test
        // captures or sends.
        upload = new DebugLogUpload(shell);
        (shell.Runner, shell.Clock) = (new SceneObject("Shell").Add(new Label()), host.Clock);
    }

    public void Dispose() => host.Dispose();

    public enum Answer { Taken, Refused, LinkClosed }

    [Theory]
    [InlineData(Answer.Taken, true, Sent, null)]
    [InlineData(Answer.Refused, true, NotSent, null)]
    [InlineData(Answer.LinkClosed, true, NotSent, null)]
    [InlineData(Answer.Taken, false, "100%", Sent)]
    [InlineData(Answer.LinkClosed, false, "100%", NotSent)]
    public void The_ending_is_told_on_the_status_where_it_is_still_shown_and_once_the_player_is_back(
        Answer answer, bool isStatusShown, string statusAtLast, string? told)
    {
        shell.HasBeenOnline = true;
        Enumerable.Range(1, 30).ToList().ForEach(line => upload.CaptureLogThread(new(LogLevel.Info, $"line {line}", "")));
        var sending = shell.Runner.StartRoutine(upload.SendClientDebugLog(null, status));
        host.StepUntil(() => !sending.IsRunning);
        // The routine ends once the batches are out, so 100% says only that they were sent; the
        // outcome is still open.
        Assert.Equal("100%", status.Text);

        status.SceneObject.Active = isStatusShown;
        shell.IsPlayerBack = false;
        if (answer == Answer.LinkClosed)
            upload.OnLinkClosed();
        else
            shell.Answer(refused: answer == Answer.Refused);
        // The outcome is known by now, but it must wait until IsPlayerBack turns true.
        host.Step(3);
        Assert.Equal("100%", status.Text);
        Assert.Empty(shell.Told);

        shell.IsPlayerBack = true;
        host.Step();
        Assert.Equal(statusAtLast, status.Text);
        Assert.Equal(told is null ? [] : [told], shell.Told);
    }

    [Fact]
    public void Nothing_is_kept_before_the_first_connection_and_one_upload_runs_at_a_time()
    {
        upload.CaptureLogThread(new(LogLevel.Info, "before", ""));
        shell.HasBeenOnline = true;
        Enumerable.Range(1, 40).ToList().ForEach(line => upload.CaptureLogThread(new(LogLevel.Info, $"after {line}", "")));

        var first = shell.Runner.StartRoutine(upload.SendClientDebugLog(null, null));
        shell.Runner.StartRoutine(upload.SendClientDebugLog(null, null));
        host.StepUntil(() => !first.IsRunning);

        Assert.True(shell.Batches.Count > 1);
        string[] lines = string.Concat(shell.Batches).TrimEnd('\n').Split('\n');
        // Forty lines, each once and in order, show that the second routine added nothing and that
        // the line from before the connection was dropped.
        Assert.Equal(Enumerable.Range(1, 40).Select(line => $"after {line}"), lines.Select(line => line.Split("] ")[1]));
    }

    private sealed class NotingShell : DebugLogUpload.IShell
    {
        private Action? onAnswer;

        public Component Runner { get; set; } = null!;
        public List<string> Batches { get; } = [];
        public List<string> Told { get; } = [];
        public bool HasBeenOnline { get; set; }
        public TimeProvider Clock { get; set; } = null!;
        public bool IsPlayerBack { get; set; } = true;
        public bool WasRefused { get; private set; }

        public void Answer(bool refused)
        {
            // The refusal can be seen only during the callback, so the upload has to read it there
            // and not in a later frame.
            WasRefused = refused;
            onAnswer!();
            WasRefused = false;
        }

        public void DebugLog(string batch, Action? onAnswer = null)
        {
            Batches.Add(batch);
            // A batch sent without a callback leaves the earlier one in place, so Answer calls the
            // last one that was given.
            this.onAnswer = onAnswer ?? this.onAnswer;
        }

        public void Tell(string ending) => Told.Add(ending);

        public void Run(IEnumerable<Wait> routine) => Runner.StartRoutine(routine);
    }
}
