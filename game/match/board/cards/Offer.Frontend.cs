/*
 * Lays any card of the offer on the offer's own spot.
 */
namespace Kelvaro.Shared;

public partial class Offer : Component, ICardPosition
{
    public CardPlace GetCardPlace(Card card) => new(SceneObject, Vector3.Zero, Transform.Size.Y);
}
