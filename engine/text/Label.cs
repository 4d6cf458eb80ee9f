namespace QZEngine;

/// <summary>Text in a rectangle, on a canvas or in the world.</summary>
public sealed partial class Label() : Graphic(blocksPointer: false)
{
    public string Text { get; set => Rewrite(ref field, value ?? ""); } = "";

    /// <summary>Whether tags in the text are read. Switch it off for what players write.</summary>
    public bool RichText { get; set => Rewrite(ref field, value); } = true;

    public Font Font { get; set => Rewrite(ref field, value); } = Font.Regular;
    public float FontSize { get; set => Rewrite(ref field, value); } = 16;
    public FontStyle FontStyle { get; set => Rewrite(ref field, value); }

    /// <summary>The distance between lines, as a multiple of the usual one.</summary>
    public float LineSpacing { get; set => Rewrite(ref field, value); } = 1;

    public bool Wrap { get; set => Rewrite(ref field, value); } = true;
    public Alignment Alignment { get; set => Change(ref field, value); } = Alignment.Center;

    /// <summary>When set, a text that does not fit shrinks, down to this size.</summary>
    public float MinFontSize { get; set => Change(ref field, value); }

    /// <summary>Cuts a text that still does not fit short, rather than letting it stick out.</summary>
    public bool Ellipsis { get; set => Change(ref field, value); }

    /// <summary>When 0, the outline is that of the material.</summary>
    public float OutlineWidth { get; set => Change(ref field, value); }

    public Color OutlineColor { get; set => Change(ref field, value); } = TextEffects.Ink;

    /// <summary>When zero, the shadow is that of the material.</summary>
    public Vector2 ShadowOffset { get; set => Change(ref field, value); }

    public Color ShadowColor { get; set => Change(ref field, value); } = TextEffects.Shade;

    internal override Rect Extent
    {
        get
        {
            // Accents, italics and effects reach a little beyond the lines.
            var (lines, effects) = (Arrangement.Bounds, Effects);
            var reach = Vector2.Abs(effects.ShadowOffset) + new Vector2(effects.OutlineWidth + ShownFontSize / 4);
            return new Rect(lines.Min + TopLeft - reach, lines.Size + 2 * reach).Including(Transform.Rect);
        }
    }

    private TextEffects Effects
    {
        get
        {
            var preset = Material.TextEffects;
            var (width, outline) = OutlineWidth > 0
                ? (OutlineWidth, OutlineColor)
                : (preset.OutlineWidth * ShownFontSize, preset.OutlineColor);
            var (offset, shadow) = ShadowOffset != Vector2.Zero
                ? (ShadowOffset, ShadowColor)
                : (preset.ShadowOffset * ShownFontSize, preset.ShadowColor);
            return new TextEffects(width, outline, offset, shadow);
        }
    }

    internal override void Paint(Painter painter, in PlaneMap map, Tint tint)
    {
        var layout = Arrangement;
        runs ??= new GlyphRuns(layout);
        runs.Paint(painter, map, TopLeft, Color, Effects, tint);
    }

    protected override void OnDestroy() => DropArrangement();

    private void Rewrite<T>(ref T field, T value)
    {
        if (!Reshape(ref field, value))
            return;

        paragraph = null;
        DropArrangement();
    }
}
