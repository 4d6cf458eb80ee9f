namespace QZEngine;

/// <summary>
/// Where an object's plane lands on the screen. The local point (u, v) becomes u X + v Y + Origin,
/// whose x and y divided by its z are the screen position.
/// </summary>
internal readonly record struct PlaneMap(Vector3 X, Vector3 Y, Vector3 Origin)
{
    /// <summary>Turns leave rounding noise behind; less than this much slant counts as none.</summary>
    private const float Tolerance = 1e-4f;

    public PlaneMap(in Matrix4x4 localToWorld, in Matrix4x4 projection)
        : this(Project(localToWorld.X, projection), Project(localToWorld.Y, projection), Project(localToWorld.W, projection))
    {
    }

    /// <summary>The distance of the object's pivot from the camera.</summary>
    public float Distance => Origin.Z;

    public bool HasPerspective => IsSlanted(X) || IsSlanted(Y);

    /// <summary>Whether the plane's axes run along the screen's, the same way round.</summary>
    public bool IsUpright => Math.Abs(X.Y) < X.X * Tolerance && Math.Abs(Y.X) < Y.Y * Tolerance && !HasPerspective;

    /// <summary>How many degrees the plane is turned anticlockwise; null when it is also slanted, sheared or mirrored.</summary>
    public float? Turn
    {
        get
        {
            if (IsUpright)
                return 0;

            var (x, y) = (Vector2.Normalize(X.AsVector2()), Vector2.Normalize(Y.AsVector2()));
            bool onlyTurned = !HasPerspective && Vector2.Distance(y, new Vector2(-x.Y, x.X)) < Tolerance;
            return onlyTurned ? float.RadiansToDegrees(MathF.Atan2(x.Y, x.X)) : null;
        }
    }

    /// <summary>Whether the plane appears mirrored: it is seen from behind, or one of its axes is scaled below zero.</summary>
    public bool IsMirrored => Vector3.Dot(Vector3.Cross(X, Y), Origin) < 0;

    public Vector2 ToScreen(Vector2 local)
    {
        var point = Map(local);
        return point.AsVector2() / point.Z;
    }

    /// <summary>Null where the view through that screen point never meets the plane.</summary>
    public Vector2? FromScreen(Vector2 screen)
    {
        // Measured from the screen point, the sought point is at right angles to both rows of the mapping.
        var xs = new Vector3(X.X, Y.X, Origin.X) - screen.X * new Vector3(X.Z, Y.Z, Origin.Z);
        var ys = new Vector3(X.Y, Y.Y, Origin.Y) - screen.Y * new Vector3(X.Z, Y.Z, Origin.Z);
        var solution = Vector3.Cross(xs, ys);
        var local = solution.AsVector2() / solution.Z;
        return float.IsFinite(local.X + local.Y) && Map(local).Z > 0 ? local : null;
    }

    /// <summary>Pixels to a local unit along each axis of the plane.</summary>
    public Vector2 DensityAt(Vector2 local)
    {
        var point = Map(local);
        var screen = point.AsVector2() / point.Z;
        return new Vector2((X.AsVector2() - screen * X.Z).Length(), (Y.AsVector2() - screen * Y.Z).Length()) / point.Z;
    }

    /// <summary>The upright screen rectangle around a local one.</summary>
    public Rect Enclose(Rect local)
    {
        var (a, b) = (ToScreen(local.Min), ToScreen(local.Max));
        var (c, d) = (ToScreen(new Vector2(local.X, local.Top)), ToScreen(new Vector2(local.Right, local.Y)));
        return Rect.Between(
            Vector2.MinNative(Vector2.MinNative(a, b), Vector2.MinNative(c, d)),
            Vector2.MaxNative(Vector2.MaxNative(a, b), Vector2.MaxNative(c, d)));
    }

    private static Vector3 Project(Vector4 world, in Matrix4x4 projection)
    {
        var projected = Vector4.Transform(world, projection);
        return new Vector3(projected.X, projected.Y, projected.W);
    }

    /// <summary>Whether the distance changes noticeably over a thousand pixels along an axis.</summary>
    private static bool IsSlanted(Vector3 axis) => Math.Abs(axis.Z) * 1000 > (Math.Abs(axis.X) + Math.Abs(axis.Y)) * Tolerance;

    private Vector3 Map(Vector2 local) => local.X * X + local.Y * Y + Origin;
}
