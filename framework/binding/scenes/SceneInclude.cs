namespace QZFramework;

/// <summary>
/// A placeholder that loads another scene into its place when it is first shown. Placeholders that ask for the same
/// scene in one frame share one load: each but the last takes a copy, and the last takes the scene itself.
/// </summary>
public sealed class SceneInclude : Component
{
    public string linkedScene = "";
    public Behaviour includeBehaviour;

    /// <summary>-1 until the placeholder is first shown, 0 while its scene loads, 1 once it has been linked.</summary>
    public int includeState { get; private set; } = -1;

    /// <summary>Whether the inclusions log their steps.</summary>
    public static bool debug { get => Loads.debug; set => Loads.debug = value; }

    /// <summary>Raised with every object that has been included.</summary>
    public static event Action<SceneObject>? OnSceneIncluded
    {
        add => Loads.Included += value;
        remove => Loads.Included -= value;
    }

    public enum Behaviour
    {
        AsChild,

        /// <summary>Just before the placeholder, which stays, and laid out like it.</summary>
        ReplaceAndThisLayout,

        /// <summary>Instead of the placeholder, with the layout that its own scene gives it.</summary>
        ReplaceAndIncludedLayout,
    }

    private static SceneLoads Loads => Stage.Current.Local<SceneLoads>();

    /// <summary>Whether some scene is still being loaded for a placeholder.</summary>
    public static bool IsSceneLoading() => Loads.Scenes.Count > 0;

    protected override void OnLateFrame()
    {
        (WantsFrames, includeState) = (false, 0);
        Loads.loadingAmount++;

        // The frame driver runs it, so that it goes on when the placeholder is switched off.
        ((Component?)GameHelper.instance ?? this).StartRoutine(AsyncLoadContent(linkedScene));
    }

    private IEnumerable<Wait> AsyncLoadContent(string name)
    {
        var loads = Loads;
        loads.Note($"Start loading in frame {Time.FrameCount} load: {loads.loadingAmount}");
        if (loads.Scenes.TryGetValue(name, out var load))
        {
            loads.Note($"Already loading scene {name}. So I'm just waiting.");
            load.Listeners++;
        }
        else
        {
            loads.Note($"Start to load scene {name}");
            loads.Scenes[name] = load = new SceneLoad(name, SceneObject.Layer);
        }

        // Loaded at the end of the frame, so that every placeholder that is shown in it shares the load.
        yield return Wait.EndOfFrame;
        try
        {
            LinkScene(load);
        }
        finally
        {
            loads.loadingAmount--;
        }
    }

    private void LinkScene(SceneLoad load)
    {
        var loads = Loads;
        try
        {
            bool wanted = this.Exists();
            bool copied = load.Listeners > 1;
            var roots = load.Roots();
            var anchor = roots.Select(root => root.GetInChildren<SceneIncludeAnchor>(includeInactive: true))
                .FirstOrDefault(found => found is not null);
            if (anchor is not null)
                loads.Note(copied
                    ? $"Linking a copy of the scene {load.Name}. Listeners: {load.Listeners}"
                    : $"Linking original scene {load.Name}");

            // What the others waiting for the scene will take; the loaded scene keeps it dormant until then.
            foreach (var content in anchor is null ? roots : [anchor.SceneObject])
            {
                if (wanted && copied)
                    content.Clone(content.Parent).SiblingIndex = content.SiblingIndex;
                if (wanted)
                    LinkObject(content);
            }
        }
        finally
        {
            if (load.Listeners > 1)
            {
                load.Listeners--;
                loads.Note($"Leaving scene {load.Name} as there are still {load.Listeners} listeners");
            }
            else
            {
                load.Unload();
                loads.Scenes.Remove(load.Name);
                loads.Note($"Unloading scene {load.Name}");
            }
        }

        includeState = 1;
        if (this.Exists())
            SceneObject.Remove(this);
    }

    private void LinkObject(SceneObject content)
    {
        var placeholder = SceneObject;
        content.Active = false;
        content.SetParent(includeBehaviour == Behaviour.AsChild ? placeholder : placeholder.Parent);
        if (includeBehaviour != Behaviour.AsChild)
            content.SiblingIndex = placeholder.SiblingIndex;
        if (includeBehaviour == Behaviour.ReplaceAndThisLayout)
            new RectTransformHelper(Transform).CopyTo(content.Transform);
        if (includeBehaviour == Behaviour.ReplaceAndIncludedLayout)
            placeholder.Destroy();

        foreach (var canvas in content.GetAllInChildren<Canvas>())
        {
            if (canvas.Mode == CanvasMode.Camera)
                canvas.Camera = GameHelper.instance?.uiCamera;
            else if (canvas.Mode == CanvasMode.World)
                canvas.Camera = GameHelper.currentSceneCam;
        }

        content.Active = true;
        Databinding.ReInitializeAllUnder(content);
        Loads.Included?.Invoke(content);
    }

    /// <summary>
    /// One scene, loaded out of sight so that only what is taken ever comes to life, and only in its new place.
    /// </summary>
    private sealed class SceneLoad(string name, int layer)
    {
        public readonly string Name = name;
        public int Listeners = 1;
        private SceneObject? backstage;

        /// <summary>The scene's objects that are still there to take, loading the scene first if it is not yet.</summary>
        public List<SceneObject> Roots()
        {
            if (backstage is null)
            {
                backstage = new SceneObject(Name, active: false) { Layer = layer };
                Scenes.Load(Name, backstage);
            }

            return [.. backstage.Children];
        }

        /// <summary>What is left of the scene goes, but not what has been taken out of it.</summary>
        public void Unload() => backstage?.Destroy();
    }

    private sealed class SceneLoads
    {
        public readonly Dictionary<string, SceneLoad> Scenes = [];
        public int loadingAmount;
        public bool debug;

        public Action<SceneObject>? Included { get; set; }

        public void Note(string step)
        {
            if (debug)
                Log.Info(step);
        }
    }
}

/// <summary>Marks the one object of a scene that a <see cref="SceneInclude"/> takes. Without it, every root is taken.</summary>
public sealed class SceneIncludeAnchor : Component;
