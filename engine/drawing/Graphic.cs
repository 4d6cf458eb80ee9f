namespace QZEngine;

/// <summary>Something drawn in its object's rectangle, on a canvas or on its own in the world.</summary>
public abstract class Graphic : Visual, ILayoutElement
{
    private protected Graphic(bool blocksPointer) => BlocksPointer = blocksPointer;

    public Color Color { get; set => Change(ref field, value); } = Color.White;

    public Material Material { get; set => Change(ref field, value); } = Material.Default;

    /// <summary>Whether the pointer stops at this graphic's rectangle, even where nothing shows.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>The graphic's place among the items of the world, higher in front. On a canvas the hierarchy decides.</summary>
    public int SortOrder { get; set => Change(ref field, value); }

    public Canvas? Canvas => SceneObject.GetInParents<Canvas>();

    /// <summary>The smallest box along the world's axes that holds the rectangle.</summary>
    public Bounds WorldBounds
    {
        get
        {
            var (rect, world) = (Transform.Rect, Transform.LocalToWorld);
            var size = Vector3.Abs(world.X.AsVector3() * rect.Width) + Vector3.Abs(world.Y.AsVector3() * rect.Height);
            return new Bounds(Transform.ToWorld(new Vector3(rect.Center, 0)), size);
        }
    }

    /// <summary>The part of its own plane that the graphic may paint on.</summary>
    internal virtual Rect Extent => Transform.Rect;

    public abstract LayoutSize Measure(Axis axis);

    internal abstract void Paint(Painter painter, in PlaneMap map, Tint tint);

    protected override void OnEnable()
    {
        base.OnEnable();
        Layout.MarkDirty(SceneObject);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Layout.MarkDirty(SceneObject);
    }

    /// <summary>Stores a value that has a bearing on the size which the graphic asks for.</summary>
    private protected bool Reshape<T>(ref T field, T value)
    {
        bool changed = Change(ref field, value);
        if (changed && IsLive)
            Layout.MarkDirty(SceneObject);
        return changed;
    }
}
