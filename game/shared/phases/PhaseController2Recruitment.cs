namespace Kelvaro.Shared;

/// <summary>The bid: the active player picks a card on offer and puts coins on it.</summary>
public sealed partial class PhaseController2Recruitment(Game game) : BiddingPhaseController(game, Game.Phase.Recruitment1)
{
    private const int Accepted = 1;

    public override void PhaseStarted(object? parameter)
    {
        base.PhaseStarted(parameter);
        decision = 0;
        game.SetSelectedCard(null);
    }

    /// <summary>Takes the bid back, then selects the card or lets go of it.</summary>
    public override void OnCardClick(Card card)
    {
        if (!IsCardPossible(card))
            return;

        game.selectedCard?.GiveAllCoins(game.activePlayer);
        game.ToggleSelectedCard(card);
    }

    /// <summary>Raises or lowers the bid, as far as the coins go.</summary>
    public void ChangeCoinsOnCard(int diff)
    {
        if (game.selectedCard is not { } card)
            return;

        if (diff > 0)
            game.activePlayer.GiveCoins(card, diff);
        else
            card.GiveCoins(game.activePlayer, -Math.Max(diff, -card.coinAmount));
    }

    /// <summary>Closes a bid of at least one coin and asks the opponent for an answer.</summary>
    public void AcceptSelection()
    {
        if (game.selectedCard is not { coinAmount: > 0 } card)
            return;

        decision = Accepted;
        card.amountPaidFor = card.coinAmount;
        game.InitializePhaseAndPlayer(game.waitingPlayer, Game.Phase.Recruitment2, card);
    }

    public override bool NetworkEvent(string action, int param1, int param2)
    {
        switch (action)
        {
            case GameEvents.ChangeCoinsOnCard:
                ChangeCoinsOnCard(param1);
                return true;
            case GameEvents.AcceptSelection:
                AcceptSelection();
                return true;
            case GameEvents.CoinsPlusAcceptSelection:
                Bid(game.GetCardById(param1), param2);
                return true;
            default:
                return false;
        }
    }

    protected override bool CanChoose(Card card) => card.position switch
    {
        Game.Position.Offer => true,
        Game.Position.Deck => !card.isFlipped && game.activePlayer.HasStatus(MatchPlayer.StatusFlag.FortuneTeller),
        _ => false,
    };

    protected override void Restore(Card card, int writtenDecision)
    {
        // The text does not say what a card cost, so a mirror has to remember the last bid that it saw.
        card.amountPaidFor = card.coinAmount;
        if (writtenDecision == Accepted)
            AcceptSelection();
    }

    private void Bid(Card? card, int diff)
    {
        if (card is null || !IsCardPossible(card))
            return;

        if (card != game.selectedCard)
            OnCardClick(card);
        ChangeCoinsOnCard(diff);
        AcceptSelection();
    }
}
