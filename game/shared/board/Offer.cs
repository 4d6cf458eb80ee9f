namespace Kelvaro.Shared;

/// <summary>One of the four slots that show a card to bid on.</summary>
public partial class Offer : IHasCards
{
    public Game game { get; set; } = null!;

    public int id { get; set; }

    public Card? card { get; private set; }

    public void AddCard(Card card)
    {
        this.card = card;
        card.ownerPlayer = null;
        card.FlipInPlace(true, false);
    }

    public Card RemoveCard(Card card)
    {
        if (this.card != card)
            return card;

        this.card = null;
        if (game.decidesMoves)
            FillWithNextCard();
        return card;
    }

    /// <summary>Draws the top card of the pile onto the slot, if the slot is empty and the pile is not.</summary>
    public void FillWithNextCard()
    {
        if (card is null)
            game.deckHandler.topCard?.MoveTo(Game.Position.Offer, this);
    }

    public override string ToString() => $"Offer {id}";
}
