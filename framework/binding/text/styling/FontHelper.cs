namespace QZFramework;

/// <summary>Restyles every label below its object in one call. A value that is left out changes nothing.</summary>
public sealed class FontHelper : Component
{
    private static readonly Vector2 usualShadow = new(1, -1);

    public Font? useThisFont;
    public Color useThisColor;
    public int useThisSize;

    /// <summary>Enlarges the font and shrinks the object alike, so the text looks the same size.</summary>
    public float scaleByThisFactor;

    public Color shadowColor;
    public bool removeShadow;

    public void DoChanges() => SceneObject.GetAllInChildren<Label>(includeInactive: true).ForEach(Restyle);

    private void Restyle(Label label)
    {
        label.Font = useThisFont ?? label.Font;
        if (useThisColor.A > 0)
            label.Color = useThisColor;
        if (useThisSize > 0)
            label.FontSize = useThisSize;

        if (scaleByThisFactor > 0)
        {
            label.FontSize = (int)(label.FontSize * scaleByThisFactor);
            label.Transform.LocalScale /= scaleByThisFactor;
        }

        if (shadowColor.A > 0)
        {
            label.ShadowColor = shadowColor;
            label.ShadowOffset = label.ShadowOffset == Vector2.Zero ? usualShadow : label.ShadowOffset;
        }

        if (removeShadow)
            label.ShadowOffset = Vector2.Zero;
    }
}
