namespace Kelvaro.Shared;

/// <summary>Resolves the lanes that are ready, one show at a time, and ends the match once a player holds two castles.</summary>
public sealed partial class PhaseController6Score(Game game) : IPhaseController(game, Game.Phase.Score)
{
    public const int CastlesToWin = 2;

    /// <summary>The lane whose resolution is due, if any.</summary>
    public Lane? closingLane { get; private set; }

    public override void PhaseStarted(object? parameter)
    {
        base.PhaseStarted(parameter);
        CheckLanes();
    }

    /// <summary>Starts the show of the first lane that is ready and answers true, or else looks for a winner.</summary>
    public bool CheckLanes()
    {
        closingLane = game.lanes.FirstOrDefault(lane => lane.IsReadyToClose());
        if (closingLane is not null)
        {
            FrontendShowResolution(closingLane);
            return true;
        }

        if (game.players.Values.FirstOrDefault(seat => seat.alreadyScoredLanes >= CastlesToWin) is { } winner)
            game.InitializePhaseAndPlayer(winner, Game.Phase.GameOver);
        return false;
    }

    /// <summary>Goes on after a lane's show.</summary>
    public void BackendReallyResolveLane()
    {
        game.DebugLog?.Invoke("Backend resolving lanes.");
        BackendAwardCastle();
        var anotherCloses = CheckLanes();
        if (game.currentActivePhase == Game.Phase.GameOver)
            return;

        game.DebugLog?.Invoke(anotherCloses
            ? "Another lane will close. Waiting for animation end."
            : "No other lane will close.");
        game.InitializePhaseAndPlayer(game.waitingPlayer, Game.Phase.WaitingForScore);
    }

    public override bool NetworkEvent(string action, int param1, int param2)
    {
        if (action != GameEvents.AnimationOver)
            return false;

        BackendReallyResolveLane();
        return true;
    }

    public override Game.NetworkMessage DoRandomMove() => new(GameEvents.AnimationOver);

    /// <summary>Also called for a lane whose show is running already.</summary>
    partial void FrontendShowResolution(Lane lane);

    partial void BackendAwardCastle();
}
