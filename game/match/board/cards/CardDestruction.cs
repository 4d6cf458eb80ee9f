namespace Kelvaro;

/// <summary>Breaks a card into pieces that fly apart.</summary>
public sealed class CardDestruction : Component
{
    public DestructionPieces destructionTemplate = null!;

    /// <summary>The part of the card that each piece shows a copy of.</summary>
    public Transform picture = null!;

    /// <summary>Leaves the pieces where the card lies, and switches the card off.</summary>
    public void Destruct()
    {
        var shards = destructionTemplate.Clone(SceneObject.Parent);
        var place = shards.Transform;
        (place.Position, place.Rotation, place.WorldScale) = (picture.Position, picture.Rotation, picture.WorldScale);
        place.Size = picture.Size;
        foreach (var piece in shards.Pieces)
            picture.SceneObject.Clone(piece);

        Log.Info($"{SceneObject.Name} Was destructed!");
        SceneObject.Active = false;
    }
}
