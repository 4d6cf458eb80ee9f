/*
 * Walks one sorted item depth first and appends its visible parts to the shared step list, parents
 * before children, so that list order is paint order. AddItem first sets the three fields, which
 * hold for that item's whole walk. AddSubtree then puts an object's clip and fade ahead of its
 * graphics and children, and CloseScopes afterwards fills in where those scopes end.
 */
using System.Runtime.InteropServices;

namespace QZEngine;

// Turning one item into steps, leaving out what cannot be seen.
internal sealed partial class DrawList
{
    private Matrix4x4 projection;
    private LayerMask layers;
    private DrawItem current;

    /// <summary>Shifts a view so that a point falls on a whole pixel. The parts of a card then round alike as it moves.</summary>
    private static Matrix4x4 Snapped(in Matrix4x4 view, Vector3 point)
    {
        // The shift is scaled by W and divided out again, so it is equal at every depth: a point
        // at 10.3 moves all by -0.3.
        var projected = Vector4.Transform(point, view);
        var screen = projected.AsVector2() / projected.W;
        return view * Matrix4x4.CreateTranslation(new Vector3(Vector2.Round(screen) - screen, 0));
    }

    private void AddItem(DrawItem item, Camera? camera, in Matrix4x4 view)
    {
        current = item;
        // AddView lets a world item through only with a camera, so it is not null here.
        layers = IsInWorld(item) ? camera!.LayerMask : LayerMask.All;
        projection = item.Root?.Mode == CanvasMode.World ? Snapped(view, item.Object.Transform.Position) : view;
        // A graphic on no canvas has no root, so it never blocks the pointer.
        bool takesPointer = item.Root is { Mode: not CanvasMode.World } or { TakesPointer: true };
        var inherited = item.Inherited with { BlocksPointer = takesPointer && item.Inherited.BlocksPointer };
        AddSubtree(item.Object, new Rect(Vector2.Zero, stage.Screen.Size), inherited);
    }

    private void AddSubtree(SceneObject at, Rect window, Inherited inherited)
    {
        var parts = new VisualParts(at);
        // A nested canvas with its own sorting is an item itself; walking it here too would draw
        // it twice.
        if ((at != current.Object && parts.Canvas is { OverrideSorting: true } or { Enabled: false })
            || (parts.IsOneSided && FacesAway(at, projection)))
        {
            return;
        }

        int first = steps.Count;
        if (parts.Clip is { } clip)
        {
            var map = new PlaneMap(at.Transform.LocalToWorld, projection);
            window = window.Intersection(map.Enclose(at.Transform.Rect));
            if (window is not { Width: > 0, Height: > 0 })
                return;
            steps.Add(new DrawStep(clip, map, window, inherited));
        }

        if (parts.Group is { } group)
        {
            // A layer fades its content as one, so the tint then leaves the alpha out, or it would
            // count twice.
            bool layered = group.Alpha is > 0 and < 1;
            inherited = inherited.Within(group, layered);
            if (layered)
                steps.Add(new DrawStep(group, default, window, inherited));
        }

        if (parts.Control is { } control)
            inherited = inherited with { Tint = inherited.Tint * control.Tint };

        int content = steps.Count;
        if (parts.Graphic is not null && layers.Contains(at.Layer))
            AddGraphics(at, window, inherited);

        // Children of a lone graphic are found as items of their own.
        foreach (var child in current.Root is null ? [] : at.ChildSpan)
        {
            if (child.Active)
                AddSubtree(child, window, inherited);
        }

        if (content > first)
            CloseScopes(first, content, window);
    }

    private void AddGraphics(SceneObject at, Rect window, Inherited inherited)
    {
        var map = new PlaneMap(at.Transform.LocalToWorld, projection);
        foreach (var component in at.ComponentSpan)
        {
            if (component is Graphic { IsLive: true } graphic && map.Distance > 0
                && map.Enclose(graphic.Extent) is var bounds && bounds.Overlaps(window))
            {
                steps.Add(new DrawStep(graphic, map, bounds, inherited));
            }
        }
    }

    /// <summary>Ends an object's clip and fade, shrunk to what they hold so that their layers are small.</summary>
    private void CloseScopes(int first, int content, Rect window)
    {
        // Nothing visible was added, so the scopes are the list's tail and can go.
        if (steps.Count == content)
        {
            steps.RemoveRange(first, content - first);
            return;
        }

        var all = CollectionsMarshal.AsSpan(steps);
        var bounds = all[content].Bounds;
        foreach (ref var step in all[content..])
            bounds = bounds.Including(step.Bounds);
        // With first 4, content 6 and 9 steps, scopes 4 and 5 get End 9 and hold for steps up to
        // 8.
        foreach (ref var scope in all[first..content])
            (scope.Bounds, scope.End) = (bounds.Intersection(window), all.Length);
    }
}
