namespace QZEngine;

/// <summary>Where an object stands, how it is turned and scaled, and the rectangle it covers.</summary>
public sealed partial class Transform
{
    private Vector2 anchoredPosition;
    private float depth;
    private Vector3 localAngles;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 localToWorld;
    private bool stale = true;

    internal Transform(SceneObject sceneObject) => SceneObject = sceneObject;

    public SceneObject SceneObject { get; }

    public Transform? Parent => SceneObject.Parent?.Transform;

    /// <summary>The pivot's position, measured from the parent's pivot.</summary>
    public Vector3 LocalPosition
    {
        get => new(AnchorPoint + anchoredPosition, depth);
        set
        {
            Move(ref anchoredPosition, value.AsVector2() - AnchorPoint);
            Move(ref depth, value.Z);
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            if (Move(ref localRotation, value))
                localAngles = Angles.FromRotation(value);
        }
    }

    /// <summary>The local rotation in degrees. Angles read back as they were set.</summary>
    public Vector3 LocalAngles
    {
        get => localAngles;
        set
        {
            localAngles = value;
            Move(ref localRotation, Angles.ToRotation(value));
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set => Move(ref localScale, value);
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is { } parent ? parent.Rotation * localRotation : localRotation;
        set => LocalRotation = Parent is { } parent ? Quaternion.Inverse(parent.Rotation) * value : value;
    }

    /// <summary>
    /// The product of the scales from the root down;
    /// exact unless a turned child has an unevenly scaled parent.
    /// </summary>
    public Vector3 WorldScale
    {
        get => (Parent?.WorldScale ?? Vector3.One) * localScale;
        set
        {
            var scale = value / (Parent?.WorldScale ?? Vector3.One);
            if (float.IsFinite(Vector3.Sum(scale)))
                LocalScale = scale;
        }
    }

    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            if (stale)
                Recompute();
            return ref localToWorld;
        }
    }

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorld);

    /// <summary>A world point in this object's own space; the origin while the object is scaled to nothing.</summary>
    public Vector3 ToLocal(Vector3 worldPoint) =>
        Matrix4x4.Invert(LocalToWorld, out var inverse) ? Vector3.Transform(worldPoint, inverse) : Vector3.Zero;

    public void Rotate(Vector3 degrees) => LocalRotation = Quaternion.Normalize(localRotation * Angles.ToRotation(degrees));

    internal void CopyFrom(Transform other)
    {
        (anchoredPosition, depth, localScale) = (other.anchoredPosition, other.depth, other.localScale);
        (localAngles, localRotation) = (other.localAngles, other.localRotation);
        (anchorMin, anchorMax, pivot, sizeDelta) = (other.anchorMin, other.anchorMax, other.pivot, other.sizeDelta);
        OwnSize = other.OwnSize;
        ParentChanged();
    }

    internal void ParentChanged()
    {
        MarkStale();
        SceneObject.Invalidate();
        Resize();
    }

    private bool Move<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (field.Equals(value))
            return false;

        field = value;
        MarkStale();
        SceneObject.Invalidate();
        return true;
    }

    private void MarkStale()
    {
        // A fresh matrix implies fresh ancestors, so below a stale one all are stale already.
        if (stale)
            return;

        stale = true;
        var children = SceneObject.Children;
        for (int i = 0; i < children.Count; i++)
            children[i].Transform.MarkStale();
    }

    private void Recompute()
    {
        var local = Matrix4x4.CreateScale(localScale);
        if (!localRotation.IsIdentity)
            local *= Matrix4x4.CreateFromQuaternion(localRotation);
        local.Translation = LocalPosition;
        localToWorld = Parent is { } parent ? local * parent.LocalToWorld : local;
        stale = false;
    }
}
