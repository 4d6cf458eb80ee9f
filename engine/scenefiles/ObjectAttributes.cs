/*
 * Turns the attributes of a scene node into property changes on an object. Apply sorts them by
 * their place in the setter table and runs each setter, which parses the text itself or leaves the
 * work to Anchor, Place or Inset. The order matters because later setters build on the anchors,
 * pivot and size that earlier ones set.
 */
namespace QZEngine;

/// <summary>The attributes of an Object element: its switch, layer and tag, and the short forms for its transform.</summary>
internal static class ObjectAttributes
{
    /// <summary>
    /// X and Y are the lower left anchor, Z and W the upper right: "bottom-wide" spans the parent's
    /// full width at height 0.
    /// </summary>
    private static readonly Dictionary<string, Vector4> anchors = new()
    {
        ["top-left"] = new(0, 1, 0, 1),
        ["top"] = new(.5f, 1, .5f, 1),
        ["top-right"] = new(1, 1, 1, 1),
        ["left"] = new(0, .5f, 0, .5f),
        ["center"] = new(.5f, .5f, .5f, .5f),
        ["right"] = new(1, .5f, 1, .5f),
        ["bottom-left"] = new(0, 0, 0, 0),
        ["bottom"] = new(.5f, 0, .5f, 0),
        ["bottom-right"] = new(1, 0, 1, 0),
        ["top-wide"] = new(0, 1, 1, 1),
        ["middle-wide"] = new(0, .5f, 1, .5f),
        ["bottom-wide"] = new(0, 0, 1, 0),
        ["left-tall"] = new(0, 0, 0, 1),
        ["center-tall"] = new(.5f, 0, .5f, 1),
        ["right-tall"] = new(1, 0, 1, 1),
        ["fill"] = new(0, 0, 1, 1),
    };

    /// <summary>In the order they must be applied in, whatever order they were written in.</summary>
    private static readonly OrderedDictionary<string, Action<SceneObject, string>> setters = new()
    {
        ["name"] = (target, text) => target.Name = text,
        ["active"] = (target, text) => target.Active = bool.Parse(text),
        ["layer"] = (target, text) => target.Layer = SceneText.Parse<int>(text),
        ["tag"] = (target, text) => target.Tag = text,
        ["anchor"] = (target, text) => Anchor(target.Transform, text),
        ["pivot"] = (target, text) => target.Transform.Pivot = SceneText.Parse<Vector2>(text),
        ["size"] = (target, text) => target.Transform.SizeDelta = SceneText.Parse<Vector2>(text),
        ["at"] = (target, text) => Place(target.Transform, SceneText.Parse<Vector3>(text)),
        ["inset"] = (target, text) => Inset(target.Transform, Insets.Parse(text)),
        ["rotation"] = (target, text) => target.Transform.LocalAngles =
            SceneText.Numbers(text) is [var z] ? new Vector3(0, 0, z) : SceneText.Parse<Vector3>(text),
        ["scale"] = (target, text) => target.Transform.LocalScale =
            SceneText.Numbers(text) is [var x, var y] ? new Vector3(x, y, 1) : SceneText.Parse<Vector3>(text),
    };

    public static void Apply(SceneNode node, SceneObject target)
    {
        // An unknown name has index -1, so it sorts first and faults before any setter has touched
        // the target.
        foreach (var (name, value, source) in node.Effective.OrderBy(attribute => setters.IndexOf(attribute.Name)))
        {
            var set = setters.GetValueOrDefault(name)
                ?? throw source.Fault($"An object has no attribute or parameter \"{name}\".");
            source.Guard(name, () => set(target, value));
        }
    }

    private static void Anchor(Transform transform, string text)
    {
        var corners = anchors.TryGetValue(text, out var named) ? named : SceneText.Parse<Vector4>(text);
        transform.AnchorMin = new Vector2(corners.X, corners.Y);
        transform.AnchorMax = new Vector2(corners.Z, corners.W);
        // Only a named anchor moves the pivot, to the middle of its anchors: (0.5, 1) for
        // "top-wide". A pivot attribute is applied later and overrides it.
        if (anchors.ContainsKey(text))
            transform.Pivot = (transform.AnchorMin + transform.AnchorMax) / 2;
    }

    private static void Place(Transform transform, Vector3 at)
    {
        // Setting LocalPosition also rewrites the anchored position, so depth goes first and X and
        // Y, which count from the anchors, last.
        transform.LocalPosition = transform.LocalPosition with { Z = at.Z };
        transform.AnchoredPosition = at.AsVector2();
    }

    private static void Inset(Transform transform, Insets margin)
    {
        var stretch = transform.AnchorMax - transform.AnchorMin;
        // Anchors that meet in one point have no stretched axis, so Fill first spreads them over
        // the whole parent.
        if (stretch == Vector2.Zero)
        {
            transform.Fill(margin);
            return;
        }

        // An unstretched axis keeps these offsets, and so its size. For "top-wide" with size (0,
        // 40) at (0, 0), side margins of 10 turn (0, -40) and (0, 0) into (10, -40) and (-10, 0).
        var (min, max) = (transform.OffsetMin, transform.OffsetMax);
        if (stretch.X != 0)
            (min.X, max.X) = (margin.Left, -margin.Right);
        if (stretch.Y != 0)
            (min.Y, max.Y) = (margin.Bottom, -margin.Top);
        transform.SetOffsets(min, max);
    }
}
