namespace QZEngine;

/// <summary>
/// The content of a <see cref="ScrollView"/> with any number of rows of one height. Only those in view exist:
/// a row that leaves at one end is filled anew and comes back at the other.
/// </summary>
public sealed class RecyclingList : Component
{
    private readonly List<(SceneObject Row, int Index)> slots = [];
    private Action<SceneObject, int>? fill;
    private int count;

    /// <summary>Its height is that of every row.</summary>
    public SceneObject RowTemplate { get; set; } = null!;

    public Insets Padding { get; set; }
    public float Spacing { get; set; }

    private float Pitch => RowTemplate.Transform.SizeDelta.Y + Spacing;

    /// <param name="fillRow">Makes a row show the entry of an index, whatever it showed before.</param>
    public void Show(int rowCount, Action<SceneObject, int> fillRow)
    {
        (count, fill) = (rowCount, fillRow);
        Transform.SizeDelta = Transform.SizeDelta with { Y = Padding.Vertical + Math.Max(0, count * Pitch - Spacing) };
        for (int slot = 0; slot < slots.Count; slot++)
            slots[slot] = (slots[slot].Row, -1);
    }

    protected override void OnLateFrame()
    {
        // One row to spare at either end, since the view may yet move in this frame.
        int needed = (int)((Transform.Parent?.Size.Y ?? 0) / Pitch) + 4;
        while (slots.Count < Math.Min(needed, count))
            slots.Add((RowTemplate.Clone(SceneObject), -1));

        int topmost = (int)((Transform.AnchoredPosition.Y - Padding.Top) / Pitch);
        int first = Math.Clamp(topmost - 1, 0, Math.Max(0, count - slots.Count));
        for (int index = first; index < first + slots.Count; index++)
        {
            var (row, shown) = slots[index % slots.Count];
            row.Active = index < count;
            if (row.Active && shown != index)
                Place(row, index);
        }
    }

    private void Place(SceneObject row, int index)
    {
        slots[index % slots.Count] = (row, index);
        var place = row.Transform;
        (place.AnchorMin, place.AnchorMax, place.Pivot) = (Vector2.UnitY, Vector2.One, Vector2.UnitY);
        place.SizeDelta = new Vector2(-Padding.Horizontal, Pitch - Spacing);
        place.AnchoredPosition = new Vector2(Padding.Left, -Padding.Top - index * Pitch);
        fill?.Invoke(row, index);
    }
}
