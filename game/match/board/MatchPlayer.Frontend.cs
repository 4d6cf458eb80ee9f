namespace Kelvaro.Shared;

// The seat's share of the table. Its anchors lie on the screen's edge, so what it holds keeps its place when the camera moves.
public partial class MatchPlayer : ICardPosition
{
    private static readonly Vector3 fanStep = new(-0.1f, 0.05f, 0.01f);

    public Game.Side side;
    public SceneObject cardAnchor = null!;

    public CardPlace GetCardPlace(Card card)
    {
        var slot = cards.IndexOf(card);
        return new CardPlace(cardAnchor, fanStep * slot, CardPlace.TileHeight, CardPlace.HandOrder);
    }
}
