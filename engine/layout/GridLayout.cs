/*
 * Sizes the grid from its cell, gaps and child count; the sizes children ask for are not used.
 * Columns are fixed or counted from the object's current width, and rows follow from them. The
 * width must therefore be settled before the height is measured.
 */
namespace QZEngine;

/// <summary>Puts children into equal cells, row by row.</summary>
public sealed class GridLayout() : LayoutGroup(Alignment.Top)
{
    /// <summary>A cell's size. With a number of <see cref="Columns"/>, a width of zero shares out the group's width.</summary>
    public Vector2 Cell { get; set => Set(ref field, value); } = new(100);

    public Vector2 Spacing { get; set => Set(ref field, value); }

    /// <summary>Zero for as many as fit.</summary>
    public int Columns { get; set => Set(ref field, value); }

    private float InnerWidth => Transform.Size.X - Padding.Horizontal;

    /// <summary>
    /// The last column needs no gap, so one is added to the width: 320 with cells of 100 and gaps
    /// of 10 gives 330.01 / 110, cut to 3.
    /// </summary>
    private int ColumnCount =>
        Columns > 0 ? Columns : Math.Max(1, (int)((InnerWidth + Spacing.X + 0.01f) / Math.Max(1, Cell.X + Spacing.X)));

    private protected override LayoutSize MeasureContent(Axis axis, List<LayoutItem> children)
    {
        if (axis == Axis.Horizontal)
        {
            var (fewest, most) = Columns > 0 ? (Columns, Columns) : (1, children.Count);
            return new LayoutSize(Span(fewest, Cell.X, axis), Span(most, Cell.X, axis));
        }

        float height = Span(RowCount(children), Cell.Y, axis);
        return new LayoutSize(height, height);
    }

    private protected override void Arrange(Axis axis, List<LayoutItem> children, float room)
    {
        int columns = ColumnCount;
        bool horizontal = axis == Axis.Horizontal;
        float gap = Spacing[(int)axis];
        // Shares the room out after taking off the gaps: 320 over 3 columns with gaps of 10 gives
        // 330 / 3 - 10 = 100.
        float cell = horizontal && Cell.X <= 0 ? (room + gap) / columns - gap : Cell[(int)axis];
        float lead = Lead(axis, room - Span(horizontal ? columns : RowCount(children), cell, axis));
        for (int i = 0; i < children.Count; i++)
            Place(children[i], axis, lead + (horizontal ? i % columns : i / columns) * (cell + gap), cell);
    }

    /// <summary>
    /// Rounds up: 7 children in 3 columns give 9 / 3 = 3 rows, and no children give 0.
    /// </summary>
    private int RowCount(List<LayoutItem> children) => (children.Count + ColumnCount - 1) / ColumnCount;

    private float Span(int cells, float cell, Axis axis) => cells * cell + Math.Max(0, cells - 1) * Spacing[(int)axis];
}
