namespace Kelvaro.Shared;

/// <summary>Where and how a card lies on the table.</summary>
/// <param name="position">Measured from <paramref name="parent"/>.</param>
/// <param name="height">In units of the world. All cards have the same width.</param>
/// <param name="order">Higher lies in front.</param>
/// <param name="isBuried">The card cannot be seen there, and is switched off once it has arrived.</param>
public readonly record struct CardPlace(
    SceneObject parent, Vector3 position, float height, int order = CardPlace.TableOrder, bool isBuried = false)
{
    public const float TileHeight = 1.04f;
    public const int TableOrder = 2;
    public const int HandOrder = 10;
    public const int FlyingOrder = 20;
}

/// <summary>A container that gives each of its cards a place on the table.</summary>
public interface ICardPosition
{
    CardPlace GetCardPlace(Card card);
}
