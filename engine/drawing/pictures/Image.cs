namespace QZEngine;

/// <summary>How a picture is fitted to a rectangle of another shape.</summary>
public enum ImageFit
{
    /// <summary>Stretched, while the border of a picture that has one keeps its size.</summary>
    Sliced,

    Stretch,

    /// <summary>As large as fits, in its own proportions.</summary>
    Contain,

    /// <summary>As small as covers the rectangle, in its own proportions, and cut off at the edges.</summary>
    Cover,
}

/// <summary>The way a partly filled image grows. The round ones start at the top.</summary>
public enum FillDirection { Right, Left, Up, Down, Clockwise, CounterClockwise }

/// <summary>A picture, or without one a plain rectangle of colour.</summary>
public sealed class Image() : Graphic(blocksPointer: true)
{
    private SpriteBrush brush;

    public Sprite? Sprite { get; set => Reshape(ref field, value); }
    public ImageFit Fit { get; set => Reshape(ref field, value); }

    /// <summary>How large the border of a sliced picture is shown; it shrinks by itself where it would not fit.</summary>
    public float SliceScale { get; set => Change(ref field, value); } = 1;

    public FillDirection Fill { get; set => Change(ref field, value); }

    /// <summary>How much of the image shows, from 0 to 1.</summary>
    public float FillAmount { get; set => Change(ref field, value > 0 ? Math.Min(value, 1) : 0); } = 1;

    /// <summary>A picture asks for its own size, unless it is made to be stretched.</summary>
    public override LayoutSize Measure(Axis axis) =>
        Sprite is null || (Fit == ImageFit.Sliced && Sprite.Border != default)
            ? default
            : new LayoutSize(0, Sprite.Size[(int)axis]);

    internal override void Paint(Painter painter, in PlaneMap map, Tint tint)
    {
        var rect = Transform.Rect;
        if (FillAmount == 0 || rect is not { Width: > 0, Height: > 0 })
            return;

        tint = tint.Over(Color);
        var area = PictureArea(rect);
        bool covers = Fit == ImageFit.Cover;
        bool clipped = covers || FillAmount < 1;
        if (clipped)
        {
            painter.Save();
            ClipToFill(painter, map, covers ? rect : area);
        }

        if (Sprite is null)
            painter.FillRect(map, area, tint);
        else
            brush.Paint(painter, map, Sprite, area, Fit == ImageFit.Sliced ? BorderScale(Sprite, area.Size) : 0, tint);

        if (clipped)
            painter.Restore();
    }

    private Rect PictureArea(Rect rect)
    {
        if (Sprite is null || Fit is ImageFit.Sliced or ImageFit.Stretch)
            return rect;

        var ratio = rect.Size / Sprite.Size;
        var size = Sprite.Size * (Fit == ImageFit.Cover ? Math.Max(ratio.X, ratio.Y) : Math.Min(ratio.X, ratio.Y));
        return new Rect(rect.Center - size / 2, size);
    }

    private float BorderScale(Sprite sprite, Vector2 size)
    {
        var border = new Vector2(sprite.Border.Horizontal, sprite.Border.Vertical);
        var room = size / border;

        // A picture that is sliced one way only scales with its other side, so that round ends stay round.
        float wanted = border switch
        {
            { X: 0, Y: 0 } => 0,
            { Y: 0 } => size.Y / sprite.Size.Y,
            { X: 0 } => size.X / sprite.Size.X,
            _ => SliceScale,
        };
        return Math.Min(wanted, Math.Min(room.X, room.Y));
    }

    private void ClipToFill(Painter painter, in PlaneMap map, Rect area)
    {
        var empty = area.Size * (1 - FillAmount);
        painter.Clip(map, area.Shrink(Fill switch
        {
            FillDirection.Right => new Insets(0, 0, empty.X, 0),
            FillDirection.Left => new Insets(empty.X, 0, 0, 0),
            FillDirection.Up => new Insets(0, empty.Y, 0, 0),
            FillDirection.Down => new Insets(0, 0, 0, empty.Y),
            _ => default,
        }));

        if (FillAmount < 1 && Fill is FillDirection.Clockwise or FillDirection.CounterClockwise)
            painter.ClipSector(map, area, FillAmount * (Fill == FillDirection.Clockwise ? 360 : -360));
    }
}
