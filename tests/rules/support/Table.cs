using System.Globalization;
using Kelvaro.Server;
using Kelvaro.Shared;

namespace Kelvaro.Tests.Rules;

/// <summary>
/// A match on the server's board, set up in the middle of play. A layout lists the lanes from left to right, divided by
/// "|", each as "my cards / your cards"; "~" marks a face-down card: <c>"Knight ~Squire / Bard | / | Fairy /"</c>.
/// </summary>
public sealed class Table
{
    public const int StartingCoins = 5;

    private static readonly Dictionary<string, int> TypeIds =
        CardCatalogue.Ids.ToDictionary(id => NameOf(CardCatalogue.Create(id)!));

    /// <param name="pile">The four cards on offer, followed by the draw pile.</param>
    public Table(string layout = "", string pile = "Watchman Innkeeper Thief Scarecrow Bishop Paladin")
    {
        Board.Initialize(Me, You);
        foreach (var (lane, text) in Board.allLanes.Zip(layout.Split('|')))
        {
            foreach (var (player, side) in Board.players.Values.Zip(text.Split('/')))
            {
                foreach (var name in Words(side))
                    Create(name).MoveTo(Game.Position.Lane, lane, player.playerId, name[0] == '~', setNewFlippedValue: true);
            }
        }

        foreach (var name in Words(pile))
            Create(name).MoveTo(Game.Position.Deck, Board.deckHandler);
        Board.deploymentsToCompute.Clear();
        Board.RecalculateStrengths();
        Referee = new MatchReferee(Board);
        WithCoins(StartingCoins, StartingCoins);
    }

    public Game Board { get; } = new() { role = Game.Role.Backend, random = new SeededRandom(1) };

    public MatchPlayer Me { get; } = new() { playerId = 17 };

    public MatchPlayer You { get; } = new() { playerId = -17 };

    public MatchReferee Referee { get; private set; }

    public (int Mine, int Yours) Coins => (Me.coinAmount, You.coinAmount);

    /// <summary>The lanes in the notation of the constructor, without the empty ones at the end.</summary>
    public string Layout
    {
        get
        {
            var lanes = Board.allLanes.Select(lane => string.Join(" / ", lane.cards.Values.Select(Names)).Trim()).ToList();
            return string.Join(" | ", lanes.Take(lanes.FindLastIndex(lane => lane != "/") + 1));
        }
    }

    /// <summary>The first card of that name.</summary>
    public Card this[string name] => Board.GetCardByActionId(TypeIds[name])!;

    public static string Names(IEnumerable<Card> cards) => string.Join(
        ' ', cards.Select(card => (card is { isFlipped: true, lane: not null } ? "~" : "") + NameOf(card.cardAction)));

    public Table WithCoins(int mine, int yours)
    {
        Me.SetCoinAmount(mine, Board);
        You.SetCoinAmount(yours, Board);
        return this;
    }

    /// <summary>Leaves a lane to its winner, as if it had been resolved earlier.</summary>
    public Table WithLaneResolved(int lane)
    {
        Board.allLanes[lane].ResolveWinner();
        return this;
    }

    /// <summary>Starts a phase of my turn.</summary>
    public Table In(Game.Phase phase, object? parameter = null)
    {
        Board.InitializePhaseAndPlayer(Me, phase, parameter);
        Referee = new MatchReferee(Board);
        Referee.TakeMoves();
        return this;
    }

    public Table Holding(string name)
    {
        Create(name).MoveTo(Game.Position.Player, Me);
        return In(Game.Phase.Deployment, Me);
    }

    /// <summary>I play a new card into the left lane.</summary>
    public Table Deploy(string name) => Holding(name).Play(GameEvents.OnLaneClick);

    public Table Bid(string name, int coins) =>
        Play(GameEvents.OnCardClick, this[name].id).Play(GameEvents.ChangeCoinsOnCard, coins).Play(GameEvents.AcceptSelection);

    /// <summary>
    /// Makes the choices of card actions: "Knight" targets a card, "Knight>1" moves it to a lane, ">1" only picks a lane.
    /// They are mine unless they begin with "you:".
    /// </summary>
    public Table Choose(string choices)
    {
        foreach (var choice in Words(choices))
        {
            Assert.Equal(choice.StartsWith("you:", StringComparison.Ordinal) ? You : Me, Board.activePlayer);
            var parts = choice.Replace("you:", "").Split('>');
            if (parts[0] != "")
                Play(GameEvents.OnCardClick, this[parts[0]].id);
            if (parts is [_, var lane])
                Play(GameEvents.OnLaneClick, int.Parse(lane, CultureInfo.InvariantCulture));
            else
                Play(GameEvents.ExecuteSelectedCard);
        }

        return this;
    }

    /// <summary>The active player plays an event, which has to be legal.</summary>
    public Table Play(string action, int param1 = 0, int param2 = 0)
    {
        Assert.True(Referee.Apply(Referee.ActivePlayerId, action, param1, param2), $"{action} {param1} in {Referee.Phase}");
        return this;
    }

    private static string NameOf(CardActionBase ability) =>
        ability.GetType().Name[(ability.Activates == Card.EffectType.NoEffect ? "Vanilla" : $"{ability.Activates}").Length..];

    private static string[] Words(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    private Card Create(string name) => Board.AddNewCard(TypeIds[name.TrimStart('~')], Board.allCards.Count + 1)!;
}
