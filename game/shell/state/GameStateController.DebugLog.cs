using System.Text;
using System.Text.RegularExpressions;
using QZFramework;
using QZFramework.Shared;

namespace Kelvaro;

// Keeping the newest lines of the log, and uploading them when the player asks for it.
public sealed partial class GameStateController
{
    private const int KeptLogEntries = 1000;
    private const int LogBatchLength = 500;

    private readonly Queue<string> threadedLogs = new();
    private bool currentlySendingLogs;

    [GeneratedRegex(@"[^a-zA-Z0-9 -\[\]:]")]
    private static partial Regex UnsendableCharacter { get; }

    /// <summary>The upload, to be run as a routine of the shell. While one is running, another does nothing.</summary>
    /// <param name="imageToSetToNormal">Turns white at the end.</param>
    /// <param name="text">
    /// Shows the progress in per cent, and at last whether the server has taken the log. Should it be gone by then, as
    /// an outage takes the board away, the notice tells it once the player is back.
    /// </param>
    public IEnumerable<Wait> SendClientDebugLog(Image? imageToSetToNormal, Label? text)
    {
        if (currentlySendingLogs)
            yield break;

        currentlySendingLogs = true;
        var upload = new UploadEnding();
        ConnectionManager.On(ConnectionManager.EventType.Disconnect, upload.OnDisconnect);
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
                BackendAPI.LoginController.DebugLog(batch.ToString());
                Log.Info($"Sent {batch.Length + line.Length} bytes {index}/{entries.Length}");
                yield return Wait.RealSeconds(PauseBetweenParts);
                batch.Clear();
            }

            batch.Append(line).Append('\n');
            text?.Text = $"{Math.Round(100.0 * (index + 1) / entries.Length)}%";
        }

        BackendAPI.LoginController.DebugLog(batch.ToString(), () => upload.isTaken ??= !ConnectionManager.wasRefused);
        imageToSetToNormal?.Color = Color.White;
        currentlySendingLogs = false;
        StartRoutine(TellHowUploadEnded(upload, text));
    }

    private IEnumerable<Wait> TellHowUploadEnded(UploadEnding upload, Label? text)
    {
        yield return Wait.Until(() => upload.isTaken is not null);
        ConnectionManager.Off(ConnectionManager.EventType.Disconnect, upload.OnDisconnect);
        yield return Wait.Until(() => isSignedIn && lastIsConnected);

        string ending = Language.txt[upload.isTaken == true ? "Game.DebugInfoSent" : "Game.DebugInfoFailed"];
        if (text is { SceneObject.ActiveInHierarchy: true })
            text.Text = ending;
        else
            failureToast?.Show(ending);
    }

    /// <summary>Whether the server took an upload; a connection that closed under it took the rest of it away.</summary>
    private sealed class UploadEnding
    {
        public bool? isTaken;

        public void OnDisconnect(object? _) => isTaken ??= false;
    }

    /// <summary>Runs on whichever thread logs.</summary>
    private void CaptureLogThread(LogEntry entry)
    {
        if (entry.Level == LogLevel.Warning || !onlineForFirstTime)
            return;

        lock (threadedLogs)
        {
            threadedLogs.Enqueue($"[{Time.Clock.GetUtcNow().UtcDateTime}] {entry.Text}");
            if (entry.Level >= LogLevel.Error)
                threadedLogs.Enqueue(entry.StackTrace);
            while (threadedLogs.Count > KeptLogEntries)
                threadedLogs.Dequeue();
        }
    }
}
