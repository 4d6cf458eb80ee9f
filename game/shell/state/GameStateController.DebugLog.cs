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
    /// <param name="text">Shows the progress in per cent, and at last whether the server has taken the log.</param>
    public IEnumerable<Wait> SendClientDebugLog(Image? imageToSetToNormal, Label? text)
    {
        if (currentlySendingLogs)
            yield break;

        currentlySendingLogs = true;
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

        BackendAPI.LoginController.DebugLog(batch.ToString(), () =>
            text?.Text = Language.txt[ConnectionManager.wasRefused ? "Game.DebugInfoFailed" : "Game.DebugInfoSent"]);
        imageToSetToNormal?.Color = Color.White;
        currentlySendingLogs = false;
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
