using static QZFramework.TextMeshHelper;

namespace QZFramework;

/// <summary>Keeps the label of its object looking like another.</summary>
public sealed class CopyTextProperties : Component
{
    public Label? sourceText;

    /// <summary>Leaves the colour and the outline as they are.</summary>
    public bool excludeColor;

    private Properties copied;

    public void DoCopy()
    {
        if (!sourceText.Exists() || SceneObject.Get<Label>() is not { } own)
            return;

        copied = Properties.GetFrom(sourceText);
        (copied with { excludeCopyMask = excludeColor ? Properties.Mask.Color : Properties.Mask.None }).WriteTo(own);
    }

    protected override void OnStart() => DoCopy();

    protected override void OnLateFrame()
    {
        if (sourceText.Exists() && Properties.GetFrom(sourceText) != copied)
            DoCopy();
    }
}
