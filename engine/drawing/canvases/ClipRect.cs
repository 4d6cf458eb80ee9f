namespace QZEngine;

/// <summary>Confines its object and everything below it to the object's rectangle, for the eye and for the pointer.</summary>
public sealed class ClipRect : Visual
{
    private SpriteBrush brush;

    /// <summary>Rounds the corners; half the side or more makes a square a circle.</summary>
    public float CornerRadius { get; set => Change(ref field, value); }

    /// <summary>A picture stretched over the rectangle: what is clipped shows only where the picture is opaque.</summary>
    public Sprite? Shape { get; set => Change(ref field, value); }

    private float Radius => Math.Max(0, Math.Min(CornerRadius, Math.Min(Transform.Size.X, Transform.Size.Y) / 2));

    internal bool Contains(Vector2 localPoint)
    {
        var rect = Transform.Rect;
        var intoCorner = Vector2.Abs(localPoint - rect.Center) - rect.Size / 2 + new Vector2(Radius);
        return Vector2.Max(intoCorner, Vector2.Zero).Length() <= Radius;
    }

    internal void Begin(Painter painter, in DrawStep step)
    {
        if (Shape is null)
            painter.Save();
        else
            painter.SaveLayer(step.Bounds, 1);
        painter.Clip(step.Map, Transform.Rect, Radius);
    }

    internal void Finish(Painter painter, in DrawStep step)
    {
        if (Shape is not null)
        {
            painter.SaveStencil(step.Bounds);
            brush.Paint(painter, step.Map, Shape, Transform.Rect, borderScale: 0, Tint.None);
            painter.Restore();
        }

        painter.Restore();
    }
}
