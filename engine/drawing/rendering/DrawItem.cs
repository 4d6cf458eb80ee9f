namespace QZEngine;

/// <summary>What an object's ancestors do to it.</summary>
internal readonly record struct Inherited(Tint Tint, bool BlocksPointer)
{
    public static Inherited Nothing => new(Tint.None, true);

    /// <summary>Adds a group, whose alpha either goes to each graphic or is left to a layer.</summary>
    public Inherited Within(CanvasGroup group, bool layered) => new(
        Tint * group.Material.Tint * new Tint(Color.White with { A = layered ? 1 : group.Alpha }),
        BlocksPointer && group.BlocksPointer);
}

/// <summary>What is sorted as one: a canvas with all that is on it, or a graphic that is on none.</summary>
/// <param name="Root">The outermost canvas; null for a lone graphic.</param>
internal readonly record struct DrawItem(SceneObject Object, Canvas? Root, int SortOrder, Inherited Inherited);

/// <summary>An item's turn under one camera: by sort order, then from far to near, then as found in the hierarchy.</summary>
internal readonly record struct DrawTurn(int SortOrder, float Distance, int Item) : IComparable<DrawTurn>
{
    public int CompareTo(DrawTurn other) =>
        SortOrder != other.SortOrder ? SortOrder.CompareTo(other.SortOrder)
        : Distance != other.Distance ? other.Distance.CompareTo(Distance)
        : Item.CompareTo(other.Item);
}

/// <summary>A graphic to paint, or a clip or fading group that holds for the steps before <see cref="End"/>.</summary>
internal record struct DrawStep(Visual Source, PlaneMap Map, Rect Bounds, Inherited Inherited, int End = 0)
{
    /// <summary>A screen point in the source's own space; null when it is nowhere near.</summary>
    public readonly Vector2? PointUnder(Vector2 screenPoint) => Bounds.Contains(screenPoint) ? Map.FromScreen(screenPoint) : null;
}
