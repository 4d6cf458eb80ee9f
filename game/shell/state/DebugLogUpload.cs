using System.Text;
using System.Text.RegularExpressions;

namespace Kelvaro;

/// <summary>
/// Keeps the newest lines of the log from the link's first connection on, and uploads them when the player asks for
/// it, in batches small enough for one request each.
/// </summary>
public sealed partial class DebugLogUpload(DebugLogUpload.IShell shell)
{
    private const int KeptLogEntries = 1000;
    private const int LogBatchLength = 500;

    private readonly Queue<string> threadedLogs = new();
    private bool currentlySendingLogs;

    /// <summary>The ending of the upload whose answer is awaited, if any.</summary>
    private Ending? awaited;

    /// <summary>What the upload asks of the shell, and through it of the link and the server.</summary>
    public interface IShell
    {
        /// <summary>Whether the link has been up once. Any thread may ask.</summary>
        bool HasBeenOnline { get; }

        /// <summary>The clock of the time stamps. Any thread may ask.</summary>
        TimeProvider Clock { get; }

        /// <summary>Whether the player is signed in, with the link up.</summary>
        bool IsPlayerBack { get; }

        void DebugLog(string batch, Action? onAnswer = null);

        /// <summary>Whether the answer that is being handled came with an error.</summary>
        bool WasRefused { get; }

        /// <summary>Tells the player how an upload ended, where its own status is no longer on show.</summary>
        void Tell(string ending);

        /// <summary>Runs a routine that lives as long as the shell.</summary>
        void Run(IEnumerable<Wait> routine);
    }

    [GeneratedRegex(@"[^a-zA-Z0-9 -\[\]:]")]
    private static partial Regex UnsendableCharacter { get; }

    /// <inheritdoc cref="GameStateController.SendClientDebugLog"/>
    public IEnumerable<Wait> SendClientDebugLog(Image? imageToSetToNormal, Label? text)
    {
        if (currentlySendingLogs)
            yield break;

        currentlySendingLogs = true;
        var ending = awaited = new Ending();
        string[] entries;
        lock (threadedLogs)
            entries = [.. threadedLogs];

        var batch = new StringBuilder();
        foreach (var (index, entry) in entries.Index())
        {
            string line = UnsendableCharacter.Replace(entry, "");
            line = line[..Math.Min(line.Length, LogBatchLength)];
            if (batch.Length + line.Length > LogBatchLength)
            {
                shell.DebugLog(batch.ToString());
                Log.Info($"Sent {batch.Length + line.Length} bytes {index}/{entries.Length}");
                yield return Wait.RealSeconds(GameStateController.PauseBetweenParts);
                batch.Clear();
            }

            batch.Append(line).Append('\n');
            text?.Text = $"{Math.Round(100.0 * (index + 1) / entries.Length)}%";
        }

        shell.DebugLog(batch.ToString(), () => ending.IsTaken ??= !shell.WasRefused);
        imageToSetToNormal?.Color = Color.White;
        currentlySendingLogs = false;
        shell.Run(TellHowItEnded(ending, text));
    }

    private IEnumerable<Wait> TellHowItEnded(Ending ending, Label? text)
    {
        yield return Wait.Until(() => ending.IsTaken is not null);
        yield return Wait.Until(() => shell.IsPlayerBack);
        string said = Language.txt[ending.IsTaken == true ? "Game.DebugInfoSent" : "Game.DebugInfoFailed"];
        if (text is { SceneObject.ActiveInHierarchy: true })
            text.Text = said;
        else
            shell.Tell(said);
    }

    /// <summary>The connection closed: the rest of an upload that was under way, and its answer, went with it.</summary>
    public void OnLinkClosed() => awaited?.IsTaken ??= false;

    /// <summary>Runs on whichever thread logs.</summary>
    public void CaptureLogThread(LogEntry entry)
    {
        if (entry.Level == LogLevel.Warning || !shell.HasBeenOnline)
            return;

        lock (threadedLogs)
        {
            threadedLogs.Enqueue($"[{shell.Clock.GetUtcNow().UtcDateTime}] {entry.Text}");
            if (entry.Level >= LogLevel.Error)
                threadedLogs.Enqueue(entry.StackTrace);
            while (threadedLogs.Count > KeptLogEntries)
                threadedLogs.Dequeue();
        }
    }

    /// <summary>Whether the server took an upload.</summary>
    private sealed class Ending
    {
        public bool? IsTaken;
    }
}
