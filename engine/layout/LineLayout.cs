namespace QZEngine;

/// <summary>Lines children up from left to right.</summary>
public sealed class HorizontalLayout() : LineLayout(Axis.Horizontal, Alignment.Left);

/// <summary>Stacks children from the top down.</summary>
public sealed class VerticalLayout() : LineLayout(Axis.Vertical, Alignment.Top);

/// <summary>
/// Puts children in one line. Flexible children share what the others leave; when room is short, the others
/// give way from their preferred size towards their minimum.
/// </summary>
public abstract class LineLayout(Axis direction, Alignment align) : LayoutGroup(align)
{
    public float Spacing { get; set => Set(ref field, value); }

    /// <summary>Whether children without a size of their own take the whole breadth of the line.</summary>
    public bool Stretch { get; set => Set(ref field, value); } = true;

    /// <summary>Whether all children get an equal share of the line, as tabs do.</summary>
    public bool Even { get; set => Set(ref field, value); }

    private protected override LayoutSize MeasureContent(Axis axis, List<LayoutItem> children)
    {
        float min = 0, preferred = 0;
        bool along = axis == direction;
        foreach (var (_, size, _) in children)
        {
            min = along ? min + size.Min : Math.Max(min, size.Min);
            preferred = along && !Even ? preferred + size.Preferred : Math.Max(preferred, size.Preferred);
        }

        return along
            ? new LayoutSize(min + Gaps(children), preferred * (Even ? children.Count : 1) + Gaps(children))
            : new LayoutSize(min, preferred);
    }

    private protected override void Arrange(Axis axis, List<LayoutItem> children, float room)
    {
        if (axis == direction)
            ArrangeAlong(children, room - Gaps(children));
        else
            ArrangeAcross(axis, children, room);
    }

    private float Gaps(List<LayoutItem> children) => Spacing * Math.Max(0, children.Count - 1);

    private LayoutSize Wish(LayoutItem child) => Even ? new LayoutSize(0, 0, 1)
        : child.Size.Flexible > 0 ? child.Size with { Preferred = child.Size.Min }
        : child.Size;

    private void ArrangeAlong(List<LayoutItem> children, float room)
    {
        float min = 0, preferred = 0, shares = 0;
        foreach (var child in children)
        {
            var wish = Wish(child);
            (min, preferred, shares) = (min + wish.Min, preferred + wish.Preferred, shares + wish.Flexible);
        }

        float granted = preferred > min ? Math.Clamp((room - min) / (preferred - min), 0, 1) : 1;
        float spare = Math.Max(0, room - preferred);
        float share = shares > 0 ? spare / shares : 0;
        float at = shares > 0 ? 0 : Lead(direction, spare);
        foreach (var child in children)
        {
            var wish = Wish(child);
            float length = float.Lerp(wish.Min, wish.Preferred, granted) + wish.Flexible * share;
            Place(child, direction, at, length);
            at += length + Spacing;
        }
    }

    private void ArrangeAcross(Axis axis, List<LayoutItem> children, float room)
    {
        foreach (var child in children)
        {
            bool fills = child.Size.Flexible > 0 || (Stretch && child.Stretches);
            float length = fills ? Math.Max(0, room) : Math.Max(child.Size.Min, Math.Min(child.Size.Preferred, room));
            Place(child, axis, Lead(axis, room - length), length);
        }
    }
}
