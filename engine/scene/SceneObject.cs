using System.Runtime.InteropServices;

namespace QZEngine;

/// <summary>A named node of the scene: a place, some components and some children.</summary>
public sealed partial class SceneObject
{
    private readonly List<SceneObject> children = [];

    /// <summary>Makes an object on the current stage, or on its parent's, whose layer it takes.</summary>
    public SceneObject(string name, SceneObject? parent = null, bool active = true)
    {
        Name = name;
        Stage = parent?.Stage ?? Stage.Current;
        Parent = parent;
        Layer = parent?.Layer ?? 0;
        Transform = new Transform(this);
        this.active = active;
        ActiveInHierarchy = ShouldBeActive;
        Siblings.Add(this);
        if (ActiveInHierarchy)
            parent?.Tell(Component.Hook.ChildrenChanged);
    }

    public Stage Stage { get; }
    public Transform Transform { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "";

    /// <summary>The render layer, 0 to 31: a camera draws and picks only the layers of its mask.</summary>
    public int Layer
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Invalidate();
        }
    }

    public SceneObject? Parent { get; private set; }

    /// <summary>Back to front. Index it in per-frame code: enumerating an interface allocates.</summary>
    public IReadOnlyList<SceneObject> Children => children;

    /// <summary>The names from the root down to this object, joined by slashes.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            int place = Math.Clamp(value, 0, Math.Max(0, Siblings.Count - 1));
            if (IsDestroyed || Siblings[place] == this)
                return;

            Siblings.Remove(this);
            Siblings.Insert(place, this);
            Invalidate();
            Parent?.Tell(Component.Hook.ChildrenChanged);
        }
    }

    internal ReadOnlySpan<SceneObject> ChildSpan => CollectionsMarshal.AsSpan(children);

    private List<SceneObject> Siblings => Parent?.children ?? Stage.RootList;

    public void MoveToFront() => SiblingIndex = int.MaxValue;

    public void MoveToBack() => SiblingIndex = 0;

    /// <summary>Makes this the last child of another object, either where it stands or with its local values unchanged.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPose = false)
    {
        if (parent == Parent || IsDestroyed)
            return;
        if (parent is not null && (parent.IsDestroyed || parent.IsWithin(this)))
            throw new ArgumentException($"{Path} cannot become a child of {parent.Path}.", nameof(parent));

        var (position, rotation, scale) =
            keepWorldPose ? (Transform.Position, Transform.Rotation, Transform.WorldScale) : default;
        var former = Parent;
        Siblings.Remove(this);
        Parent = parent;
        Siblings.Add(this);
        Transform.ParentChanged();
        if (keepWorldPose)
            (Transform.Position, Transform.Rotation, Transform.WorldScale) = (position, rotation, scale);

        TellSubtree(Component.Hook.AncestryChanged);
        FollowParentActivity();
        former?.Tell(Component.Hook.ChildrenChanged);
        parent?.Tell(Component.Hook.ChildrenChanged);
    }

    /// <summary>Whether this is the given object or lies below it.</summary>
    public bool IsWithin(SceneObject ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>The descendant at a path of child names such as "Panel/Title", active or not.</summary>
    public SceneObject? Find(string path) =>
        path.Split('/').Aggregate((SceneObject?)this, (at, name) => at?.children.Find(child => child.Name == name));

    /// <summary>This object and everything below it, parents first.</summary>
    public IEnumerable<SceneObject> Subtree() => children.SelectMany(child => child.Subtree()).Prepend(this);

    /// <summary>Asks for a redraw, if this object can be seen at all.</summary>
    public void Invalidate()
    {
        if (ActiveInHierarchy)
            Stage.Invalidate();
    }

    /// <summary>
    /// A deep copy, as the last child of <paramref name="parent"/>, with the same local values and active flag.
    /// </summary>
    public SceneObject Clone(SceneObject? parent = null) => Cloner.Clone(this, parent);

    public override string ToString() => Path;
}
