namespace Kelvaro.Shared;

/// <summary>
/// The answer: the active player pays the price and takes the card, or passes and leaves it to the bidder, who is the
/// waiting player now.
/// </summary>
public sealed partial class PhaseController3RecruitmentOther(Game game) : BiddingPhaseController(game, Game.Phase.Recruitment2)
{
    private const int Taken = 1;
    private const int Passed = -1;

    public int coindBid { get; private set; }

    /// <summary>The bid, plus a coin for each of the bidder's first two Bards.</summary>
    public int coinsToPay { get; private set; }

    private MatchPlayer bidder => game.waitingPlayer;

    private bool canPay => game.activePlayer.coinAmount >= coinsToPay;

    public override void PhaseStarted(object? parameter)
    {
        if (parameter is Card bidCard)
            game.SetSelectedCard(bidCard);
        base.PhaseStarted(parameter);
        decision = 0;
        if (game.selectedCard is not { } card)
            return;

        FixPrice(card);
        if (!canPay)
            Answer(take: false);
    }

    /// <summary>Takes the card or passes. Taking without the coins to pay is passing.</summary>
    public void Answer(bool take)
    {
        if (game.selectedCard is not { } card)
            return;

        decision = take && canPay ? Taken : Passed;
        if (decision == Taken)
            DistributeCoinsToPlayer(card);
        else
            DistributeCoinsToSupply(card);
        FinalizeRound();
    }

    public override bool NetworkEvent(string action, int param1, int param2)
    {
        if (action != GameEvents.Answer)
            return false;

        Answer(take: param1 == Taken);
        return true;
    }

    protected override void Restore(Card card, int writtenDecision)
    {
        FixPrice(card);
        card.amountPaidFor = coindBid;
        if (writtenDecision != 0)
            Answer(take: writtenDecision == Taken);
    }

    private void FixPrice(Card card)
    {
        coindBid = card.coinAmount;
        coinsToPay = coindBid + bidder.surcharge;
    }

    private void DistributeCoinsToPlayer(Card card)
    {
        if (!game.decidesMoves)
            return;

        game.DebugLog?.Invoke($"Paying {coinsToPay} from {game.activePlayer} to {bidder}");
        game.activePlayer.GiveCoins(card, coinsToPay);
        game.DebugLog?.Invoke($"Moving coins from card back to {bidder}");
        card.GiveAllCoins(bidder);
        card.MoveTo(Game.Position.Player, game.activePlayer);
    }

    private void DistributeCoinsToSupply(Card card)
    {
        card.GiveAllCoins(game);
        card.MoveTo(Game.Position.Player, bidder);
    }

    /// <summary>Whoever has the card deploys it; the turn remains the bidder's.</summary>
    private void FinalizeRound() =>
        game.InitializePhaseAndPlayer(bidder.cards.Count > 0 ? bidder : game.activePlayer, Game.Phase.Deployment, bidder);
}
