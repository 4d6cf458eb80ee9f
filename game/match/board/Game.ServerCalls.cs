using QZFramework;
using QZFramework.Shared;

namespace Kelvaro.Shared;

// What the server tells the board, and what the board asks of the server.
public partial class Game
{
    private const float StateReadDelay = 0.1f;

    private Routine? pendingStateRead;

    /// <summary>The state text that the board last took in. The match record may be a little ahead of it.</summary>
    public string? ShownState { get; private set; }

    private static Game? ready => instance is { isEnabledAndReady: true } board ? board : null;

    [BackendCallable]
    public static void ShowState(string serializedState)
    {
        if (ready is not { } board)
            return;

        board.SetLanesActiveState(false);
        Log.Info($"Got complete state {serializedState}");
        board.ApplyState(serializedState);
    }

    [BackendCallable]
    public static void MoveCard(
        int cardId, int destinationType, int destinationId, int positionId,
        bool setFlipped, bool flippedValue, bool forceRemoveAndAdd) =>
        ready?.ApplyCardMove(cardId, destinationType, destinationId, positionId, setFlipped, flippedValue, forceRemoveAndAdd);

    [BackendCallable]
    public static void MoveCoin(int sourceType, int sourceId, int destinationType, int destinationId) =>
        ready?.ApplyCoinMove(sourceType, sourceId, destinationType, destinationId);

    /// <summary>Sends a game event to whoever decides the match: the server, or the tutorial.</summary>
    public void SendEvent(string action, int param1 = 0, int param2 = 0)
    {
        if (isLocalTutorial)
            TutorialControllerBase.instance?.SimulateNetworkAction(action, param1, param2);
        else if (shownMatch is not null)
            BackendAPI.MatchController.GameEvent(shownMatch.id, action, param1, param2, "");
    }

    public void RequestRandomMove() => BackendAPI.MatchController.DoRandomMove(false);

    public void ToggleReplayPause() => BackendAPI.MatchController.ReplayPause();

    public void PreviousMove() => BackendAPI.MatchController.PreviousMove();

    public void DisableTimer() => BackendAPI.MatchController.DisableTimer();

    public void GetBackendState() => BackendAPI.MatchController.GetGameState(state => ready?.ApplyState(state));

    /// <summary>A burst of changes to the match leads to one reading, shortly after the last.</summary>
    private void UpdateServerMatchObject()
    {
        if (string.IsNullOrEmpty(shownMatch?.currentState))
            return;

        pendingStateRead?.Stop();
        pendingStateRead = StartRoutine(ApplyMatchStateAfterDelay());
    }

    private IEnumerable<Wait> ApplyMatchStateAfterDelay()
    {
        yield return Wait.RealSeconds(StateReadDelay);
        ApplyState(shownMatch?.currentState);
    }

    private void ApplyState(string? state)
    {
        if (string.IsNullOrEmpty(state) || !DeSerialize(state))
            return;

        ShownState = state;
        foreach (var lane in allLanes)
            lane.DropShowIfUndone();
    }
}
