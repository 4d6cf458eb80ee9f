using Kelvaro.Server;

namespace Kelvaro.Shared;

// What only the server decides: the deal, everything between two events, and the end of a match that nobody wins outright.
public partial class Game
{
    /// <summary>Destroyed cards return to the pile, so without a limit a match could go on for ever.</summary>
    public const int MaxTurns = 100;

    private List<BoardMove> moves = [];

    /// <summary>The number of the current turn, from 1.</summary>
    public int turn { get; private set; } = 1;

    /// <summary>Shuffles both decks into one pile and sets the match up.</summary>
    internal static Game Deal(MatchSetup setup)
    {
        var (seed, first, second, flags) = setup;
        if (first.PlayerId == second.PlayerId || first.PlayerId is 0 or -1 || second.PlayerId is 0 or -1)
            throw new ArgumentException("A match needs two different players, and the ids 0 and -1 mean none.", nameof(setup));

        var game = new Game { role = Role.Backend, random = new SeededRandom(seed) };
        game.Initialize(new MatchPlayer { playerId = first.PlayerId }, new MatchPlayer { playerId = second.PlayerId });
        game.flags = flags;
        foreach (var typeId in first.Deck.Concat(second.Deck))
        {
            var card = game.AddNewCard(typeId, cardId: game.allCards.Count + 1)
                ?? throw new ArgumentException($"There is no card type {typeId}.", nameof(setup));
            card.MoveTo(Position.Deck, game.deckHandler);
        }

        game.deckHandler.Shuffle(game.random);
        game.currentPhaseController.PhaseStarted(null);

        // Clients learn the opening position from the first state text.
        game.TakeMoves();
        return game;
    }

    /// <summary>Carries the match on until it has to wait for an event.</summary>
    internal void Settle()
    {
        do
        {
            // A card that has just destroyed itself must not be drawn again in the middle of its action.
            if (currentActivePhase != Phase.DeploymentCardAction)
                TidyPile();
        }
        while (currentPhaseController.BackendAdvance());
    }

    /// <summary>Hands the turn over, or ends the match when no card is left to recruit or it has lasted too long.</summary>
    internal void EndTurn()
    {
        if (turn >= MaxTurns || offers.TrueForAll(offer => offer.card is null))
        {
            Adjudicate();
            return;
        }

        turn++;
        InitializePhaseAndPlayer(nextRoundPlayer, Phase.ActivePlayerChanged);
    }

    internal void End(MatchPlayer winner)
    {
        deploymentsToCompute.Clear();
        afterCardAction = null;
        InitializePhaseAndPlayer(winner, Phase.GameOver);
    }

    internal void Report(BoardMove move)
    {
        if (role == Role.Backend && !duringDeserialization)
            moves.Add(move);
    }

    internal List<BoardMove> TakeMoves()
    {
        var taken = moves;
        moves = [];
        return taken;
    }

    private void TidyPile()
    {
        foreach (var offer in offers)
            offer.FillWithNextCard();
        if (deckHandler.topCard is { isFlipped: true })
            deckHandler.CheckFirstFlipped();
    }

    /// <summary>Every open lane goes to its stronger side. Castles decide, then coins, then having moved second.</summary>
    private void Adjudicate()
    {
        foreach (var lane in lanes)
            lane.ResolveWinner();
        End(players.Values.Reverse().MaxBy(seat => (seat.alreadyScoredLanes, seat.coinAmount))!);
    }
}
