namespace Kelvaro.Shared;

public partial class Game
{
    private object? lastGivenPhaseParameter;
    private bool allowNextGamePhase;

    public IReadOnlyDictionary<Phase, IPhaseController> phaseControllers => field ??= IPhaseController.CreateAll(this);

    public Phase currentActivePhase { get; private set; } = Phase.Income;

    public IPhaseController currentPhaseController => phaseControllers[currentActivePhase];

    /// <summary>The player who has to act, which is not always the one whose turn it is.</summary>
    public MatchPlayer activePlayer { get; private set; } = null!;

    public MatchPlayer waitingPlayer { get; private set; } = null!;

    /// <summary>The player who has the next turn.</summary>
    public MatchPlayer nextRoundPlayer { get; set; } = null!;

    /// <summary>The controller of one phase, by its class.</summary>
    public T GetPhaseController<T>() where T : IPhaseController => phaseControllers.Values.OfType<T>().First();

    public void SetActivePlayer(MatchPlayer? nextActivePlayer)
    {
        if (nextActivePlayer is null)
            return;

        (activePlayer, waitingPlayer) = (nextActivePlayer, nextActivePlayer.opponent);
        foreach (var seat in players.Values)
            seat.SetActivePlayer(activePlayer.playerId);
    }

    public void SetPhase(Phase newPhase, object? phaseParameter = null)
    {
        if (newPhase != currentActivePhase || phaseParameter != lastGivenPhaseParameter)
            StartPhase(newPhase, phaseParameter);
    }

    /// <summary>
    /// Asks for the next phase, which begins once every waiting card has acted. Only the server's board grants the request:
    /// a mirror waits for the next state text, and the tutorial for its script.
    /// </summary>
    public void InitializePhaseAndPlayer(MatchPlayer nextActivePlayer, Phase newPhase, object? phaseParameter = null)
    {
        if (!decidesMoves || (role == Role.Tutorial && !allowNextGamePhase))
            return;

        var request = new PhaseRequest(newPhase, nextActivePlayer, phaseParameter);
        if (StartNextCardAction(request))
            return;

        if (newPhase != Phase.DeploymentCardAction && afterCardAction is { } pending)
        {
            DebugLog?.Invoke($"Now starting phase {pending.phase} after the deployments were computed.");
            (request, afterCardAction) = (pending, null);
        }

        SetActivePlayer(request.player);
        SetPhase(request.phase, request.parameter);
    }

    /// <summary>The tutorial script's phase change: it is granted, as is whatever the new phase asks for at once.</summary>
    public void ForcePhaseAndPlayer(MatchPlayer nextActivePlayer, Phase newPhase, object? phaseParameter = null)
    {
        allowNextGamePhase = true;
        try
        {
            InitializePhaseAndPlayer(nextActivePlayer, newPhase, phaseParameter);
        }
        finally
        {
            allowNextGamePhase = false;
        }
    }

    private void StartPhase(Phase newPhase, object? phaseParameter)
    {
        FrontendPhaseChanging(newPhase);
        currentPhaseController.PhaseEnded();
        RecalculateStrengths();
        DebugLog?.Invoke($"Phase will start {newPhase} (old: {currentActivePhase}) Active player: {activePlayer.playerId}");
        (currentActivePhase, lastGivenPhaseParameter) = (newPhase, phaseParameter);
        currentPhaseController.PhaseStarted(phaseParameter);
    }

    private void ForgetPhases()
    {
        (currentActivePhase, lastGivenPhaseParameter, afterCardAction) = (Phase.Setup, null, null);
        deploymentsToCompute.Clear();
    }

    partial void FrontendPhaseChanging(Phase newPhase);
}
