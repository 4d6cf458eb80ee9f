namespace QZEngine;

/// <summary>
/// Takes the back key while it is live. Only the frontmost one hears a press, so one press closes one thing;
/// one without calls merely shields those behind it.
/// </summary>
public sealed class BackKey : Component
{
    public SceneEvent OnBack { get; } = new();

    protected override void OnEnable() => Stage.Local<Listener>();

    /// <summary>The order of the canvas that draws this object as an item.</summary>
    private int SortOrder()
    {
        var canvas = SceneObject.GetInParents<Canvas>();
        while (canvas is { OverrideSorting: false } && canvas.SceneObject.Parent?.GetInParents<Canvas>() is { } outer)
            canvas = outer;
        return canvas?.SortOrder ?? int.MinValue;
    }

    private sealed class Listener
    {
        private readonly Stage stage = Stage.Current;

        public Listener() => stage.EveryFrame(FramePhase.Input, Listen);

        private void Listen()
        {
            if (!stage.Input.WasPressed(Key.Escape))
                return;

            // The stage lists in hierarchy order and the sort is stable, so this is the order of drawing.
            var backToFront = stage.FindAll<BackKey>().Where(key => key.IsLive).OrderBy(key => key.SortOrder());
            backToFront.LastOrDefault()?.OnBack.Invoke();
        }
    }
}
