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

    /// <summary>What the person in front of the board is there for.</summary>
    public enum Part { Playing, WatchingLive, WatchingReplay }

    /// <summary>Who the match is waiting for.</summary>
    public enum Turn { Nobody, Own, Opponent }

    [ObservableValue] public Part part { get; private set => Set(ref field, value); }
    [ObservableValue] public Turn turn { get; private set => Set(ref field, value); }
    [ObservableValue] public bool hasPanel { get; private set => Set(ref field, value); }
    [ObservableValue] public bool isReplayPaused { get; private set => Set(ref field, value); }

    /// <summary>How many people are watching.</summary>
    [ObservableValue] public int viewerAmount { get; set => Set(ref field, value); }

    public void Open(Part newPart)
    {
        (part, viewerAmount, isReplayPaused) = (newPart, 0, false);
        Show(null);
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

        bool isOwnTurn = part == Part.Playing && game.IsLocalPlayersTurn();
        Show(FindPanel(game.currentActivePhase, isOwnTurn) ?? (Game.isLocalTutorial ? null : waitingPanel));
        turn = part != Part.Playing || shown is null or { isForEveryone: true } ? Turn.Nobody
            : isOwnTurn ? Turn.Own
            : Turn.Opponent;
        shown?.Refresh(game);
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
        (shown, hasPanel) = (panel, panel is not null);
        shown?.SceneObject.Active = true;
    }
}
