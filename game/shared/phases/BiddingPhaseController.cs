namespace Kelvaro.Shared;

/// <summary>What the bid and the answer share: a section that holds the card, the coins on it and how far things are.</summary>
public abstract class BiddingPhaseController(Game game, Game.Phase phase) : IPhaseController(game, phase)
{
    /// <summary>The section's third number; 0 while the active player has not decided.</summary>
    protected int decision { get; set; }

    public override List<int> Serialize() => game.selectedCard is { } card ? [card.id, card.coinAmount, decision] : [0];

    public override bool CanDeSerialize(List<int> section) =>
        section is [<= 0, ..] || (section is [_, var coins, _, ..] && MatchState.IsCoinAmount(coins));

    public override void DeSerialize(List<int> section)
    {
        decision = 0;
        game.SetSelectedCard(section[0]);
        if (game.selectedCard is not { } card)
            return;

        card.SetCoinAmount(section[1], game);
        Restore(card, section[2]);
    }

    /// <summary>Catches up with a bid that has been read.</summary>
    protected abstract void Restore(Card card, int writtenDecision);
}
