using Kelvaro.Shared;
using QZFramework;

namespace Kelvaro;

/// <summary>The bar under the board. It says whose turn it is, and shows the one panel that fits the moment.</summary>
public sealed class PhaseBar : ViewModel
{
    /// <summary>Each is shown in its phase: to the active player, or to everyone.</summary>
    public List<PhasePanel> panels = [];

    /// <summary>For whoever has nothing to do.</summary>
    public PhasePanel waitingPanel = null!;

    private PhasePanel? shown;

    /// <summary>
    /// The board's state when the player asked for a random move, until the board shows what the server made of it: one
    /// decision is not to be asked for twice.
    /// </summary>
    private string? stateAtRandomMove;

    /// <summary>What the person in front of the board is there for.</summary>
    public enum Part { Playing, WatchingLive, WatchingReplay }

    /// <summary>Who the match is waiting for.</summary>
    public enum Turn { Nobody, Own, Opponent }

    [ObservableValue] public Part part { get; private set => Set(ref field, value); }
    [ObservableValue] public Turn turn { get; private set => Set(ref field, value); }
    [ObservableValue] public bool hasPanel { get; private set => Set(ref field, value); }

    /// <summary>Whether a watcher has only the way out, which keeps to the right; a panel takes the room beside it.</summary>
    [ObservableValue] public bool hasOnlyWayOut { get; private set => Set(ref field, value); }
    [ObservableValue] public bool isReplayPaused { get; private set => Set(ref field, value); }

    /// <summary>Whether the board shows the end of the match, after which a replay has nothing left to pause.</summary>
    [ObservableValue] public bool isMatchOver { get; private set => Set(ref field, value); }

    /// <summary>Whether the player has a decision to make, which the server can make for them at random.</summary>
    [ObservableValue] public bool canMoveAtRandom { get; private set => Set(ref field, value); }

    /// <summary>How many people are watching.</summary>
    [ObservableValue] public int viewerAmount { get; set => Set(ref field, value); }

    public void Open(Part newPart)
    {
        (part, viewerAmount, isReplayPaused, canMoveAtRandom, stateAtRandomMove) = (newPart, 0, false, false, null);
        shown?.SceneObject.Active = false;
        (shown, hasPanel, hasOnlyWayOut) = (null, part != Part.Playing, part != Part.Playing);
    }

    public void TogglePause()
    {
        isReplayPaused = !isReplayPaused;
        Game.instance?.ToggleReplayPause();
    }

    /// <summary>The server pauses a replay that steps back.</summary>
    public void StepBack()
    {
        isReplayPaused = true;
        Game.instance?.PreviousMove();
    }

    // Late, so that it sees the board as this frame's messages and clicks have left it.
    protected override void OnLateFrame()
    {
        if (Game.instance is not { isEnabledAndReady: true } game)
            return;

        // Watchers are told whose turn it is by the portraits; what the waiting player is told is not for them.
        bool isOwnTurn = part == Part.Playing && game.IsLocalPlayersTurn();
        bool isWaiting = part == Part.Playing && !Game.isLocalTutorial;
        Show(FindPanel(game.currentActivePhase, isOwnTurn) ?? (isWaiting ? waitingPanel : null));
        isMatchOver = game.currentActivePhase == Game.Phase.GameOver;
        turn = part != Part.Playing || shown is null or { isForEveryone: true } ? Turn.Nobody
            : isOwnTurn ? Turn.Own
            : Turn.Opponent;
        // After a random move the record changes at once, and the board reads it a moment later: the button waits for the
        // board. The player's own clicks need no such wait, as they stay within the decision.
        if (stateAtRandomMove is not null && game.ShownState != stateAtRandomMove
            && game.ShownState == GameStateController.instance.match?.currentState)
            stateAtRandomMove = null;
        canMoveAtRandom = isOwnTurn && isWaiting && stateAtRandomMove is null && game.currentActivePhase
            is Game.Phase.Recruitment1 or Game.Phase.Recruitment2 or Game.Phase.Deployment or Game.Phase.DeploymentCardAction;
        shown?.Refresh(game);
    }

    public void RequestRandomMove()
    {
        (stateAtRandomMove, canMoveAtRandom) = (Game.instance?.ShownState ?? "", false);
        Game.instance?.RequestRandomMove();
    }

    private PhasePanel? FindPanel(Game.Phase phase, bool isOwnTurn)
    {
        foreach (var panel in panels)
        {
            if (panel.phases.Contains(phase) && (isOwnTurn || panel.isForEveryone))
                return panel;
        }

        return null;
    }

    private void Show(PhasePanel? panel)
    {
        if (panel == shown)
            return;

        shown?.SceneObject.Active = false;
        // A watcher keeps the bar for its way out.
        (shown, hasPanel) = (panel, panel is not null || part != Part.Playing);
        hasOnlyWayOut = panel is null && part != Part.Playing;
        shown?.SceneObject.Active = true;
    }
}
