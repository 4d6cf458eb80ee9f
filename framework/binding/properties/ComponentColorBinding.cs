namespace QZFramework;

/// <summary>Picks a colour by number: from a shared table, else its own table, else its own list, else white.</summary>
[SceneName("BindColor")]
public sealed class ComponentColorBinding() : SelectingBinding<Color>("Image/color")
{
    public ColorCfg? colorsFromConfig;
    public Dictionary<int, Color> availableColorsDict = [];
    public Color[] availableColors = [];

    /// <summary>Another binding whose colours are used instead of these.</summary>
    public ComponentColorBinding? masterColors;

    /// <summary>Makes the colour that the target starts out with the first of the list.</summary>
    public bool currentColorIsDefault;

    public Color[] colors { set => availableColors = value; }

    public Color multiplyColor { get; set => Retint(ref field, value); } = Color.White;

    /// <summary>Added to each channel after the tint.</summary>
    public Color addColor { get; set => Retint(ref field, value); }

    private protected override void UpdateTargetWithIndex(int index, BoundProperty target)
    {
        if (currentColorIsDefault && masterColors is null && availableColors.Length > 0)
            (availableColors[0], currentColorIsDefault) = ((Color)target.Value!, false);

        var (r, g, b, a) = (masterColors ?? this).Pick(index) * multiplyColor;
        target.Value = new Color(r + addColor.R, g + addColor.G, b + addColor.B, a + addColor.A);
    }

    private Color Pick(int index) =>
        colorsFromConfig?.colorsDict is { } shared ? shared[Wrap(index, shared)]
        : availableColorsDict.TryGetValue(index, out var own) ? own
        : index >= 0 && index < availableColors.Length ? availableColors[index]
        : Color.White;

    private void Retint(ref Color field, Color tint)
    {
        field = tint;
        if (isStarted)
            CallUpdateTarget();
    }
}
