namespace Kelvaro.Shared;

// The pile shows three cards: the upcoming one, the one that it hides, and an edge of the third.
public partial class Deck : Component, ICardPosition
{
    private const int ShownCards = 3;

    private static readonly Vector3 edgeOffset = new(0.04f, -0.1f, 0);

    public CardPlace GetCardPlace(Card card)
    {
        var depth = Math.Min(cards.IndexOf(card), ShownCards);
        var position = depth < ShownCards - 1 ? Vector3.Zero : edgeOffset;
        return new(SceneObject, position, Transform.Size.Y, CardPlace.TableOrder - depth, isBuried: depth == ShownCards);
    }

    partial void FrontendLayOut(Card card) => game.PlaceCardsSoon();
}
