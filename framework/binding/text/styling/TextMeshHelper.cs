/*
 * Reads and writes labels for the filters, tooltips and styling components. Wrapper gives access
 * to an object's label without the caller having to check that there is one. Properties takes a
 * snapshot of a look from a label or a FontStyleCfg, can be compared by value, and is written to
 * another label minus the parts its mask excludes.
 */
namespace QZFramework;

/// <summary>The toolkit's access to labels.</summary>
public static class TextMeshHelper
{
    /// <summary>The label of an object. If there is none, it reads as empty and white, and writing does nothing.</summary>
    public readonly struct Wrapper(SceneObject? owner)
    {
        /// <summary>
        /// Looked up anew on each access, so a wrapper notices a label that was added or destroyed
        /// after it was made.
        /// </summary>
        public Label? component => owner?.Get<Label>() is { IsDestroyed: false } label ? label : null;

        public string text { get => component?.Text ?? ""; set => component?.Text = value; }

        public Color color { get => component?.Color ?? Color.White; set => component?.Color = value; }

        public float preferredWidth => component?.PreferredWidth ?? 0;
    }

    /// <summary>The look of a label, apart from its text.</summary>
    public readonly record struct Properties(
        Alignment anchor, Color color, Font font, float fontSize, FontStyle fontStyle, float lineSpacing, Material material)
    {
        [Flags]
        public enum Mask
        {
            /// <summary>
            /// Each part has its own bit, so parts combine with |: Color | Font is 12.
            /// </summary>
            None = 0, Anchor = 1, Alignment = 2, Color = 4, Font = 8, FontStyle = 16, FontSize = 32, LineSpacing = 64,
        }

        /// <summary>What writing leaves untouched. The outline goes with the colour.</summary>
        public Mask excludeCopyMask { get; init; }

        /// <summary>
        /// Takes part in the record's equality like the constructor's values, as does the mask.
        /// CopyTextProperties relies on this to notice a changed outline, and compares against a
        /// snapshot whose mask is unset.
        /// </summary>
        public (float Width, Color Color) outline { get; init; }

        public static Properties GetFrom(Label label) =>
            new(label.Alignment, label.Color, label.Font, label.FontSize, label.FontStyle, label.LineSpacing, label.Material)
            {
                outline = (label.OutlineWidth, label.OutlineColor),
            };

        /// <summary>
        /// A style asset has no alignment, so the default passed here is masked out; otherwise
        /// WriteTo would overwrite the label's own.
        /// </summary>
        public static Properties GetFrom(FontStyleCfg style) =>
            new(default, style.color, style.font, style.fontSize, style.fontStyle, style.lineSpacing, style.uiMaterial)
            {
                excludeCopyMask = Mask.Anchor | Mask.Alignment,
            };

        public void WriteTo(Label label)
        {
            label.Alignment = Pick(Mask.Alignment, anchor, label.Alignment);
            label.Color = Pick(Mask.Color, color, label.Color);
            label.Font = Pick(Mask.Font, font, label.Font);
            label.FontSize = Pick(Mask.FontSize, fontSize, label.FontSize);
            label.FontStyle = Pick(Mask.FontStyle, fontStyle, label.FontStyle);
            label.LineSpacing = Pick(Mask.LineSpacing, lineSpacing, label.LineSpacing);
            // No mask bit covers the material, so it is written whatever is excluded.
            label.Material = material;
            // A width of 0 leaves the target's outline alone. That is the case for a look made
            // from a FontStyleCfg, which sets no outline.
            if (outline.Width > 0 && !Excludes(Mask.Color))
                (label.OutlineWidth, label.OutlineColor) = outline;
        }

        private bool Excludes(Mask part) => (excludeCopyMask & part) != 0;

        /// <summary>
        /// An excluded part gets the label's current value written back to it.
        /// </summary>
        private T Pick<T>(Mask part, T own, T kept) => Excludes(part) ? kept : own;
    }
}
