namespace QZFramework;

/// <summary>
/// A placeholder that loads another scene into its place when it is first shown. Each one gets a copy of its own.
/// </summary>
public sealed class SceneInclude : Component
{
    public string linkedScene = "";
    public Behaviour includeBehaviour;

    /// <summary>Raised with every object that has been included.</summary>
    public static event Action<SceneObject>? OnSceneIncluded
    {
        add => Stage.Current.Local<Listeners>().Included += value;
        remove => Stage.Current.Local<Listeners>().Included -= value;
    }

    public enum Behaviour
    {
        AsChild,

        /// <summary>Just before the placeholder, which stays, and laid out like it.</summary>
        ReplaceAndThisLayout,

        /// <summary>Instead of the placeholder, with the layout that its own scene gives it.</summary>
        ReplaceAndIncludedLayout,
    }

    protected override void OnLateFrame()
    {
        SceneObject.Remove(this);

        // Loaded out of sight, so that only what is taken ever comes to life, and only in its new place.
        var backstage = new SceneObject(linkedScene, active: false) { Layer = SceneObject.Layer };
        backstage.Destroy();
        var roots = Scenes.Load(linkedScene, backstage).Roots;
        var anchor = backstage.GetInChildren<SceneIncludeAnchor>(includeInactive: true);
        foreach (var content in anchor is null ? roots : [anchor.SceneObject])
            LinkObject(content);

        if (includeBehaviour == Behaviour.ReplaceAndIncludedLayout)
            SceneObject.Destroy();
    }

    private void LinkObject(SceneObject content)
    {
        content.Active = false;
        content.SetParent(includeBehaviour == Behaviour.AsChild ? SceneObject : SceneObject.Parent);
        if (includeBehaviour != Behaviour.AsChild)
            content.SiblingIndex = SceneObject.SiblingIndex;
        if (includeBehaviour == Behaviour.ReplaceAndThisLayout)
            new RectTransformHelper(Transform).CopyTo(content.Transform);

        foreach (var canvas in content.GetAllInChildren<Canvas>().Where(canvas => canvas.Mode == CanvasMode.Camera))
            canvas.Camera = GameHelper.instance?.uiCamera;

        content.Active = true;
        Databinding.ReInitializeAllUnder(content);
        Stage.Local<Listeners>().Included?.Invoke(content);
    }

    private sealed class Listeners
    {
        public Action<SceneObject>? Included { get; set; }
    }
}

/// <summary>Marks the one object of a scene that a <see cref="SceneInclude"/> takes. Without it, every root is taken.</summary>
public sealed class SceneIncludeAnchor : Component;
