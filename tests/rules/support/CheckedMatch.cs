// The benchmarks compile this file too, and there the client's copy of the rules is in sight as well.
extern alias server;

using server::Kelvaro.Server;
using server::Kelvaro.Shared;

namespace Kelvaro.Tests.Rules;

/// <summary>
/// A seeded match with decks drawn from all card types, which checks the invariants of the rules after every event. A
/// client's board follows it throughout, fed with nothing but the reported moves and the state texts.
/// </summary>
public sealed class CheckedMatch
{
    public const int Person = 1000;
    public const int Computer = -1000;

    private const int DeckSize = 15;
    private const int MaxEvents = 5000;

    private readonly Game mirror = new();

    public CheckedMatch(MatchSetup setup)
    {
        Setup = setup;
        Referee = new MatchReferee(setup);

        // Seated the other way round, as on the second player's screen.
        mirror.Initialize(
            new MatchPlayer { playerId = setup.Second.PlayerId }, new MatchPlayer { playerId = setup.First.PlayerId });
        mirror.DeSerialize(Referee.State);
    }

    public MatchSetup Setup { get; }

    public MatchReferee Referee { get; }

    private Game Board => Referee.Board;

    /// <summary>Two random decks; the computer's seat moves first in every other match.</summary>
    public static MatchSetup SetupFor(int seed, IReadOnlyList<int>? cardPool = null)
    {
        var random = new SeededRandom(~seed);
        var (first, second) = seed % 2 == 0 ? (Person, Computer) : (Computer, Person);
        return new MatchSetup(seed, new MatchSeat(first, DrawDeck()), new MatchSeat(second, DrawDeck()));

        List<int> DrawDeck()
        {
            List<int> pool = [.. cardPool ?? CardCatalogue.Ids];
            random.Shuffle(pool);
            return [.. pool.Take(DeckSize)];
        }
    }

    /// <summary>Plays a match to its end without any checks: at random, or with the computer player in its seat.</summary>
    public static MatchReferee PlayUnchecked(MatchSetup setup, bool withComputer)
    {
        var referee = new MatchReferee(setup);
        while (!referee.IsOver)
        {
            if (!withComputer || referee.ActivePlayerId != Computer || referee.NextComputerEvent() is not { } chosen)
                referee.PlayRandomMove();
            else if (!referee.Apply(chosen))
                throw new InvalidOperationException($"Seed {setup.Seed}: {chosen} was refused.");
        }

        return referee;
    }

    /// <summary>Plays to the end: at random, or with the computer player in its seat.</summary>
    /// <exception cref="InvalidOperationException">An invariant broke, or the match got stuck.</exception>
    public CheckedMatch PlayOut(bool withComputer = false)
    {
        while (!Referee.IsOver)
        {
            Require(Referee.Events.Count < MaxEvents, "the match does not end");
            if (withComputer && Referee.ActivePlayerId == Computer && Referee.NextComputerEvent() is { } chosen)
            {
                Play(chosen);
                continue;
            }

            var move = Board.currentPhaseController.DoRandomMove();
            Require(move is not null, "nobody can move");
            for (; move is not null; move = move.additionalNetworkMessage)
                Play(new MatchEvent(Referee.ActivePlayerId, move.action, move.param1, move.param2));
        }

        return this;
    }

    /// <summary>Offers the referee an event, and checks the outcome if it is accepted.</summary>
    public bool TryPlay(MatchEvent played)
    {
        if (!Referee.Apply(played))
            return false;

        CheckCardsAndCoins();
        FollowMoves();
        FollowState();
        return true;
    }

    private void Play(MatchEvent played) => Require(TryPlay(played), $"{played} was refused");

    private void CheckCardsAndCoins()
    {
        List<(Card Card, IHasCards Place)> placed =
        [
            .. Board.deckHandler.cards.Select(card => (card, Board.deckHandler)),
            .. Board.offers.Where(offer => offer.card is not null).Select(offer => (offer.card!, offer)),
            .. Board.players.Values.SelectMany(seat => seat.cards, (seat, card) => (card, seat)),
            .. Board.allLanes.SelectMany(lane => lane.GetAllCards().Concat(lane.retiredCards), (lane, card) => (card, lane)),
        ];
        Require(placed.Count == Board.allCards.Count && placed.DistinctBy(entry => entry.Card).Count() == placed.Count,
            "a card is in no place or in two");
        Require(placed.TrueForAll(entry => entry.Card.currentPosition == entry.Place), "a card is mistaken about its place");

        var coins = Board.coinAmount + Board.players.Values.Sum(seat => seat.coinAmount) + (Board.selectedCard?.coinAmount ?? 0);
        Require(coins == Game.CoinCount, "a coin appeared, vanished or was left on a card");
    }

    private void FollowMoves()
    {
        foreach (var move in Referee.TakeMoves())
        {
            if (move is CardMove(var id, var type, var place, var side, var setFlipped, var flipped, var force))
                mirror.ApplyCardMove(id, type, place, side, setFlipped, flipped, force);
            else if (move is CoinMove(var sourceType, var source, var destinationType, var destination))
                mirror.ApplyCoinMove(sourceType, source, destinationType, destination);
        }

        Require(Board.allCards.Zip(mirror.allCards).All(pair => Whereabouts(pair.First) == Whereabouts(pair.Second)),
            "the reported moves leave a card elsewhere");
        Require(Board.players.All(seat => mirror.players[seat.Key].coinAmount == seat.Value.coinAmount),
            "the reported moves leave a player with other coins");

        static (Type?, Lane.Position?, int, bool, int) Whereabouts(Card card) => (card.currentPosition?.GetType(),
            card.lane?.position, card.ownerPlayerId, card.isFlipped && card.lane is not null, card.coinAmount);
    }

    private void FollowState()
    {
        var state = Referee.State;
        Require(mirror.DeSerialize(state), "the state text is damaged");

        // A full read leaves the queue of card actions to the server.
        foreach (var waiting in Board.deploymentsToCompute)
            mirror.CardEffektShouldTrigger(mirror.GetCardById(waiting.id)!);
        Require(mirror.Serialize() == state, "the state text reads back as another");
        Require(Choices(mirror).SequenceEqual(Choices(Board)), "a client would offer other cards than the server accepts");

        static IEnumerable<int> Choices(Game game)
        {
            game.currentPhaseController.CheckAllCardsForPossible();
            return game.allCards.Where(game.currentPhaseController.IsCardPossible).Select(card => card.id);
        }
    }

    private void Require(bool condition, string fault)
    {
        if (!condition)
        {
            throw new InvalidOperationException($"Seed {Setup.Seed}, event {Referee.Events.Count}: {fault}."
                + $"\nServer: {Referee.State}\nClient: {mirror.Serialize()}");
        }
    }
}
