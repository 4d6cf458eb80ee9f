namespace QZEngine;

/// <summary>Confines its object and everything below it to the object's rectangle, for the eye and for the pointer.</summary>
public sealed class ClipRect : Visual
{
    /// <summary>Rounds the corners; half the side or more makes a square a circle.</summary>
    public float CornerRadius { get; set => Change(ref field, value); }

    /// <summary>Shows only a polygon: the x and y of each corner in turn, as fractions of the rectangle.</summary>
    public List<float> Outline { get; set => Change(ref field, value); } = [];

    private float Radius => Math.Max(0, Math.Min(CornerRadius, Math.Min(Transform.Size.X, Transform.Size.Y) / 2));

    internal bool Contains(Vector2 localPoint)
    {
        var rect = Transform.Rect;
        var intoCorner = Vector2.Abs(localPoint - rect.Center) - rect.Size / 2 + new Vector2(Radius);
        return Vector2.Max(intoCorner, Vector2.Zero).Length() <= Radius;
    }

    internal void Apply(Painter painter, in PlaneMap map)
    {
        if (Outline.Count > 0)
            painter.ClipPolygon(map, Transform.Rect, Outline);
        else
            painter.Clip(map, Transform.Rect, Radius);
    }
}
