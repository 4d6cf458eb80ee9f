using System.Runtime.InteropServices;

namespace QZEngine;

/// <summary>
/// Everything on the screen, from back to front, as a flat list. Drawing and the pointer both read it,
/// so they cannot disagree. It is built anew only after something has changed.
/// </summary>
internal sealed partial class DrawList(Stage stage)
{
    private readonly List<DrawItem> items = [];
    private readonly List<DrawTurn> turns = [];
    private readonly List<DrawStep> steps = [];
    private (long Revision, Vector2 Screen) builtFor = (-1, default);

    public ReadOnlySpan<DrawStep> Steps
    {
        get
        {
            if (builtFor != (stage.Revision, stage.Screen.Size))
                Build();
            return CollectionsMarshal.AsSpan(steps);
        }
    }

    private void Build()
    {
        stage.Local<LiveCanvases>().Fit();
        items.Clear();
        steps.Clear();
        foreach (var root in stage.RootList)
            FindItems(root, null, Inherited.Nothing);

        foreach (var camera in Camera.On(stage))
            AddView(camera);
        AddView(null);
        builtFor = (stage.Revision, stage.Screen.Size);
    }

    private void FindItems(SceneObject at, Canvas? root, Inherited inherited)
    {
        if (!at.Active)
            return;

        var parts = new VisualParts(at);
        if (parts.Canvas is { Enabled: false } || (root is null && parts.IsOneSided && FacesAway(at)))
            return;

        if (parts.Canvas is { } canvas && (root is null || canvas.OverrideSorting))
            items.Add(new DrawItem(at, root ??= canvas, canvas.SortOrder, inherited));
        else if (root is null && parts.Graphic is { } graphic)
            items.Add(new DrawItem(at, null, graphic.SortOrder, inherited));

        if (parts.Group is { } group)
            inherited = inherited.Within(group, layered: false);
        foreach (var child in at.ChildSpan)
            FindItems(child, root, inherited);
    }

    /// <summary>Adds what one camera shows, or without a camera the overlays.</summary>
    private void AddView(Camera? camera)
    {
        var view = camera?.Projection ?? Matrix4x4.Identity;
        turns.Clear();
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            float distance = Vector4.Transform(item.Object.Transform.Position, view).W;
            bool shown = IsInWorld(item)
                ? distance >= camera?.NearClip && distance <= camera.FarClip
                : item.Root!.ViewCamera == camera;

            // Rounded, so that the noise of a turn cannot shuffle things that lie in one plane.
            if (shown)
                turns.Add(new DrawTurn(item.SortOrder, MathF.Round(distance * 10_000), i));
        }

        turns.Sort();
        foreach (var turn in turns)
            AddItem(items[turn.Item], camera, view);
    }

    private static bool IsInWorld(in DrawItem item) => item.Root is null or { Mode: CanvasMode.World };

    private static bool FacesAway(SceneObject at) => Camera.Showing(at) is { } camera && FacesAway(at, camera.Projection);

    private static bool FacesAway(SceneObject at, in Matrix4x4 projection)
    {
        ref readonly var world = ref at.Transform.LocalToWorld;
        return new PlaneMap(world, projection).IsMirrored != world.GetDeterminant() < 0;
    }
}
