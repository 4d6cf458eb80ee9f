/*
 * Wraps children in two passes that must run in order. The horizontal pass breaks them into lines,
 * places them in x and keeps each line's index range in a shared list. The vertical pass reads
 * that list to measure the height and place the lines in y. LayoutGroup forgets the vertical
 * measure after a horizontal arrangement, so the height follows the new breaks.
 */
namespace QZEngine;

/// <summary>Puts children side by side like words, and starts a new line when the next one does not fit.</summary>
public sealed class FlowLayout() : LayoutGroup(Alignment.TopLeft)
{
    /// <summary>Keeps rounding from wrapping a line that was measured to fit exactly.</summary>
    private const float Tolerance = 0.01f;

    private readonly List<(int Start, int End)> lines = [];

    public Vector2 Spacing { get; set => Set(ref field, value); }

    /// <summary>Whether every child is made as high as its line.</summary>
    public bool Stretch { get; set => Set(ref field, value); }

    private protected override LayoutSize MeasureContent(Axis axis, List<LayoutItem> children)
    {
        if (axis == Axis.Vertical)
            return new LayoutSize(Height(children), Height(children));

        // Starting one gap below zero offsets the surplus gap: three children of 50 with a gap of
        // 10 give -10 + 3 * 60 = 170. The minimum is the widest single minimum, as each child can
        // have its own line.
        float min = 0, preferred = -Spacing.X;
        foreach (var (_, size, _) in children)
            (min, preferred) = (Math.Max(min, size.Min), preferred + size.Preferred + Spacing.X);
        return new LayoutSize(min, Math.Max(0, preferred));
    }

    private protected override void Arrange(Axis axis, List<LayoutItem> children, float room)
    {
        if (axis == Axis.Horizontal)
            BreakLines(children, room);
        else
            StackLines(children, room);
    }

    private void BreakLines(List<LayoutItem> children, float room)
    {
        float Width(int index) => Math.Max(children[index].Size.Min, Math.Min(children[index].Size.Preferred, room));

        lines.Clear();
        for (int start = 0, end; start < children.Count; start = end)
        {
            // The first child is taken untested, so the loop advances even when it is too wide.
            // With room 100, gap 10 and widths 40, 40, 30, the line ends after two: 90 fits, 130
            // does not.
            float used = Width(start);
            for (end = start + 1; end < children.Count && used + Spacing.X + Width(end) <= room + Tolerance; end++)
                used += Spacing.X + Width(end);

            lines.Add((start, end));
            float at = Lead(Axis.Horizontal, room - used);
            for (int i = start; i < end; at += Width(i++) + Spacing.X)
                Place(children[i], Axis.Horizontal, at, Width(i));
        }
    }

    private void StackLines(List<LayoutItem> children, float room)
    {
        float at = Lead(Axis.Vertical, room - Height(children));
        foreach (var (start, end) in lines)
        {
            float lineHeight = Tallest(children, start, end);
            for (int i = start; i < Math.Min(end, children.Count); i++)
            {
                float height = Stretch ? lineHeight : children[i].Size.Preferred;
                // The group's vertical alignment also positions a lower child within its line.
                Place(children[i], Axis.Vertical, at + Lead(Axis.Vertical, lineHeight - height), height);
            }

            at += lineHeight + Spacing.Y;
        }
    }

    private float Height(List<LayoutItem> children)
    {
        float height = Spacing.Y * Math.Max(0, lines.Count - 1);
        foreach (var (start, end) in lines)
            height += Tallest(children, start, end);
        return height;
    }

    private static float Tallest(List<LayoutItem> children, int start, int end)
    {
        float tallest = 0;
        // The ranges can stem from a pass with more children, hence the clamp.
        for (int i = start; i < Math.Min(end, children.Count); i++)
            tallest = Math.Max(tallest, children[i].Size.Preferred);
        return tallest;
    }
}
