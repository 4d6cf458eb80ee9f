using QZFramework;
using QZFramework.Shared;

namespace Kelvaro;

// Keeping the newest lines of the log, and uploading them when the player asks for it.
public sealed partial class GameStateController : DebugLogUpload.IShell
{
    private readonly DebugLogUpload debugLog;

    bool DebugLogUpload.IShell.HasBeenOnline => watchdog.HasBeenOnline;

    TimeProvider DebugLogUpload.IShell.Clock => Stage.Platform.Clock;

    bool DebugLogUpload.IShell.IsPlayerBack => isSignedIn && watchdog.IsConnected;

    bool DebugLogUpload.IShell.WasRefused => ConnectionManager.wasRefused;

    /// <summary>The upload, to be run as a routine of the shell. While one is running, another does nothing.</summary>
    /// <param name="imageToSetToNormal">Turns white at the end.</param>
    /// <param name="text">
    /// Shows the progress in per cent, and at last whether the server has taken the log. Should it be gone by then, as
    /// an outage takes the board away, the notice tells it once the player is back.
    /// </param>
    public IEnumerable<Wait> SendClientDebugLog(Image? imageToSetToNormal, Label? text) =>
        debugLog.SendClientDebugLog(imageToSetToNormal, text);

    void DebugLogUpload.IShell.DebugLog(string batch, Action? onAnswer) => BackendAPI.LoginController.DebugLog(batch, onAnswer);

    void DebugLogUpload.IShell.Tell(string ending) => failureToast?.Show(ending);

    void DebugLogUpload.IShell.Run(IEnumerable<Wait> routine) => StartRoutine(routine);

    /// <summary>Runs on whichever thread logs.</summary>
    private void CaptureLogThread(LogEntry entry) => debugLog.CaptureLogThread(entry);
}
