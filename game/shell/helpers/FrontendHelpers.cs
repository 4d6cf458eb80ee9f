using Kelvaro.Shared;

namespace Kelvaro;

/// <summary>Changes whole trees of objects on the board.</summary>
public static class FrontendHelpers
{
    /// <summary>Coins keep their layer, and so does everything on them.</summary>
    public static void MoveToLayer(SceneObject root, int layer)
    {
        root.Layer = layer;
        foreach (var child in root.Children)
        {
            if (child.Get<Coin>() is null)
                MoveToLayer(child, layer);
        }
    }

    public static void MoveToTag(SceneObject root, string tag)
    {
        foreach (var each in root.Subtree())
            each.Tag = tag;
    }
}
