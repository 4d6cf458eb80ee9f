namespace Kelvaro.Shared;

/// <summary>The draw pile. Its top card lies face-up; destroyed cards return to its bottom.</summary>
public partial class Deck : IHasCards
{
    public Game game { get; set; } = null!;

    /// <summary>The pile from the top down.</summary>
    public List<Card> cards { get; } = [];

    public Card? topCard => cards.FirstOrDefault();

    public void AddCard(Card card)
    {
        cards.Add(card);
        card.ownerPlayer = null;
        card.FlipInPlace(true, true);
    }

    public Card RemoveCard(Card card)
    {
        // A state text lays the pile out once, when its order is final.
        if (cards.Remove(card) && !game.duringDeserialization)
            CheckFirstFlipped();
        return card;
    }

    /// <summary>Lays the pile out: the top card face-up, all others face-down.</summary>
    public void CheckFirstFlipped()
    {
        for (var depth = 0; depth < cards.Count; depth++)
        {
            FrontendLayOut(cards[depth]);
            if (cards[depth].isFlipped != depth > 0)
                cards[depth].FlipInPlace();
        }
    }

    public void Shuffle(SeededRandom random)
    {
        random.Shuffle(cards);
        CheckFirstFlipped();
    }

    public override string ToString() => "Deck";

    partial void FrontendLayOut(Card card);
}
