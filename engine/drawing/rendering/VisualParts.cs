namespace QZEngine;

/// <summary>The live components of one object that shape how its subtree is drawn, found in a single pass.</summary>
internal readonly struct VisualParts
{
    public VisualParts(SceneObject sceneObject)
    {
        foreach (var component in sceneObject.ComponentSpan)
        {
            switch (component)
            {
                // A canvas that is switched off still counts: it hides what is on it.
                case Canvas canvas: Canvas = canvas; break;
                case { IsLive: false }: break;
                case CanvasGroup group: Group = group; break;
                case ClipRect clip: Clip = clip; break;
                case Control control: Control = control; break;
                case OneSided: IsOneSided = true; break;
                case Graphic graphic: Graphic ??= graphic; break;
            }
        }
    }

    public Canvas? Canvas { get; }
    public CanvasGroup? Group { get; }
    public ClipRect? Clip { get; }
    public Control? Control { get; }
    public Graphic? Graphic { get; }
    public bool IsOneSided { get; }
}
