namespace Kelvaro.Shared;

public sealed partial class PhaseController2Recruitment
{
    /// <summary>The most that the active player can bid, counting what lies on the selected card.</summary>
    internal int budget => game.activePlayer.coinAmount + (game.selectedCard?.coinAmount ?? 0);

    internal IReadOnlyList<Card> choices => possibleCards;

    public override Game.NetworkMessage? DoRandomMove() =>
        game.random.Pick(possibleCards) is { } card ? BidOn(card, 1 + game.random.Next(budget)) : null;

    /// <summary>The events that make a bid one step at a time, as a person would.</summary>
    internal static Game.NetworkMessage BidOn(Card card, int coins)
    {
        var accept = new Game.NetworkMessage(GameEvents.AcceptSelection);
        var raise = coins - card.coinAmount;
        return Game.NetworkMessage.Select(card, then: raise == 0 ? accept : new(GameEvents.ChangeCoinsOnCard, raise, 0, accept));
    }

    internal override bool Allows(string action, int param1, int param2) => action switch
    {
        GameEvents.OnCardClick => IsCardPossible(param1),
        GameEvents.ChangeCoinsOnCard => game.selectedCard is { } card && BidAfter(card, param1) != card.coinAmount,
        GameEvents.AcceptSelection => game.selectedCard is { coinAmount: > 0 },
        GameEvents.CoinsPlusAcceptSelection => IsCardPossible(param1) && BidAfter(game.GetCardById(param1)!, param2) > 0,
        _ => false,
    };

    internal override bool OnlyPrepares(string action) => action is GameEvents.OnCardClick or GameEvents.ChangeCoinsOnCard;

    /// <summary>A player with no coin to bid or no card to bid on goes without a recruitment.</summary>
    internal override bool BackendAdvance()
    {
        CheckAllCardsForPossible();
        if (budget > 0 && possibleCards.Count > 0)
            return false;

        game.InitializePhaseAndPlayer(game.activePlayer, Game.Phase.Score);
        return true;
    }

    private long BidAfter(Card card, int change) => Math.Clamp((long)card.coinAmount + change, 0, budget);
}
