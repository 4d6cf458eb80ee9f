using Kelvaro.Shared;

namespace Kelvaro.Server;

/// <summary>
/// Runs one match and lets only legal events touch it. It knows neither sockets nor time: the same setup and the same
/// <see cref="Events"/> always give the same match, which is how matches are stored, resumed and replayed.
/// </summary>
public sealed class MatchReferee
{
    public const string GiveUpAction = "GiveUp";

    private readonly List<MatchEvent> events = [];

    // The rest of the computer's move, which holds only if nothing but its previous event has happened since.
    private (int EventCount, Game.NetworkMessage? Remainder) computerPlan;

    /// <exception cref="ArgumentException">The players are not two, or a deck holds an unknown card type.</exception>
    public MatchReferee(MatchSetup setup) : this(Game.Deal(setup))
    {
    }

    /// <summary>Takes over a match in progress on a board whose role is <see cref="Game.Role.Backend"/>.</summary>
    public MatchReferee(Game board)
    {
        Board = board;
        board.Settle();
    }

    public Game Board { get; }

    /// <summary>Every event that was accepted, in order.</summary>
    public IReadOnlyList<MatchEvent> Events => events;

    public string State => Board.Serialize();

    public Game.Phase Phase => Board.currentActivePhase;

    public int ActivePlayerId => Board.activePlayer.playerId;

    /// <summary>Whether the active player has a choice to make. The other phases only wait.</summary>
    public bool AwaitsDecision =>
        Phase is Game.Phase.Recruitment1 or Game.Phase.Recruitment2 or Game.Phase.Deployment or Game.Phase.DeploymentCardAction;

    public int TimeLimitSeconds => Balancing.GetTimeLimitForPhase(Phase);

    /// <summary>Grows whenever a new decision or wait begins. Picking a card or changing a bid buys no time.</summary>
    public int Step { get; private set; }

    public int Turn => Board.turn;

    public bool IsOver => Phase == Game.Phase.GameOver;

    /// <summary>0 while the match runs.</summary>
    public int WinnerId => IsOver ? ActivePlayerId : 0;

    /// <summary>Whether the match ended because its loser gave up, by choice or by letting the time run out.</summary>
    public bool WasGivenUp => IsOver && events is [.., { Action: GiveUpAction }];

    private Card? ActingCard => (Board.currentPhaseController as PhaseController5DeploymentCardAction)?.justDeployedCard;

    /// <exception cref="InvalidDataException">An event does not fit the match.</exception>
    public static MatchReferee Resume(MatchSetup setup, IEnumerable<MatchEvent> events)
    {
        var referee = new MatchReferee(setup);
        foreach (var stored in events)
        {
            if (!referee.Apply(stored))
                throw new InvalidDataException($"Event {referee.events.Count + 1} of the match is illegal: {stored}");
        }

        referee.TakeMoves();
        return referee;
    }

    public int CastlesOf(int playerId) => Board.GetMatchPlayer(playerId)?.alreadyScoredLanes ?? 0;

    /// <summary>What has moved since the last call, in order.</summary>
    public IReadOnlyList<BoardMove> TakeMoves() => Board.TakeMoves();

    /// <summary>Plays an event if it is legal, and tells whether it was.</summary>
    public bool Apply(int playerId, string action, int param1 = 0, int param2 = 0) =>
        Apply(new(playerId, action, param1, param2));

    /// <summary>Plays an event if it is legal, and tells whether it was.</summary>
    public bool Apply(MatchEvent played)
    {
        var (playerId, action, param1, param2) = played;
        if (action == GiveUpAction)
            return GiveUp(playerId);

        // Both players watch a lane's show, and the computer never reports its end.
        var maySpeak = Phase == Game.Phase.Score ? Board.players.ContainsKey(playerId) : playerId == ActivePlayerId;
        var controller = Board.currentPhaseController;
        if (!maySpeak || !controller.Allows(action, param1, param2))
            return false;

        if (!controller.OnlyPrepares(action))
            Step++;
        events.Add(played);
        Board.NetworkCommand(action, param1, param2);
        Board.Settle();
        return true;
    }

    /// <summary>Ends the match in the opponent's favour, at any moment.</summary>
    public bool GiveUp(int playerId)
    {
        if (IsOver || Board.GetMatchPlayer(playerId) is not { } loser)
            return false;

        Step++;
        events.Add(new(playerId, GiveUpAction));
        Board.End(winner: loser.opponent);
        return true;
    }

    /// <summary>Ends the current wait, or makes the active player's decision at random; a card's action counts as one.</summary>
    public void PlayRandomMove()
    {
        var (card, playerId) = (ActingCard, ActivePlayerId);
        do
        {
            for (var move = Board.currentPhaseController.DoRandomMove(); move is not null; move = move.additionalNetworkMessage)
            {
                if (!Apply(playerId, move.action, move.param1, move.param2))
                    throw new InvalidOperationException($"The rules chose the illegal move {move} in {State}");
            }
        }
        while (card is not null && ActingCard == card && ActivePlayerId == playerId);
    }

    /// <summary>The next event that the computer would play as the active player; none while nothing is to decide.</summary>
    public MatchEvent? NextComputerEvent()
    {
        if (!AwaitsDecision)
            return null;

        var move = (computerPlan.EventCount == events.Count ? computerPlan.Remainder : null) ?? ComputerPlayer.Choose(Board);
        computerPlan = (events.Count + 1, move.additionalNetworkMessage);
        return new MatchEvent(ActivePlayerId, move.action, move.param1, move.param2);
    }
}
