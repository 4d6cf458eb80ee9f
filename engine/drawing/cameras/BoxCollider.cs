namespace QZEngine;

/// <summary>A box in its object's own space that rays can hit. It may be flat.</summary>
public sealed class BoxCollider : Component
{
    public Vector3 Center { get; set; }
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>Where a ray enters the box; null when it misses, or starts inside.</summary>
    public RayHit? Intersect(Ray ray)
    {
        if (!Matrix4x4.Invert(Transform.LocalToWorld, out var toLocal))
            return null;

        var origin = Vector3.Transform(ray.Origin, toLocal) - Center;
        var direction = Vector3.TransformNormal(ray.Direction, toLocal);
        var (enter, leave, normal) = (float.NegativeInfinity, float.PositiveInfinity, Vector3.Zero);
        for (int axis = 0; axis < 3; axis++)
        {
            // The ray is inside the box while it is between the two faces of every axis.
            float nearFace = MathF.CopySign(Size[axis] / 2, -direction[axis]);
            float from = (nearFace - origin[axis]) / direction[axis];
            leave = float.MinNumber(leave, (-nearFace - origin[axis]) / direction[axis]);
            if (from > enter)
                (enter, normal) = (from, Vector3.Zero.WithElement(axis, MathF.CopySign(1, nearFace)));
        }

        if (enter < 0 || enter > leave || !float.IsFinite(enter))
            return null;

        var worldNormal = Vector3.Normalize(Vector3.TransformNormal(normal, Matrix4x4.Transpose(toLocal)));
        return new RayHit(this, ray.PointAt(enter), worldNormal, enter);
    }

    protected override void OnEnable() => Stage.Local<List<BoxCollider>>().Add(this);

    protected override void OnDisable() => Stage.Local<List<BoxCollider>>().Remove(this);
}
