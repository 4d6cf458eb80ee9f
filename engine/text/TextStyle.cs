using System.Text;

namespace QZEngine;

/// <summary>How a stretch of text is set.</summary>
/// <param name="Color">Null for the colour of the label.</param>
internal sealed record TextStyle(
    float Size, FontStyle FontStyle, Color? Color = null, bool Underlined = false, string? Link = null);

/// <summary>One character of a text, with its place in the text as it was written, tags and all.</summary>
internal readonly record struct StyledRune(Rune Rune, int Index, TextStyle Style);

/// <summary>The outline and the shadow of a text.</summary>
internal readonly record struct TextEffects(float OutlineWidth, Color OutlineColor, Vector2 ShadowOffset, Color ShadowColor)
{
    public static Color Ink => Color.FromBytes(0x2A, 0x1A, 0x10);
    public static Color Shade => new(0, 0, 0, 0.5f);
}
