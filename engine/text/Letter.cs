using System.Globalization;
using System.Text;

namespace QZEngine;

/// <summary>A character with the glyph that shows it. One without a glyph is blank.</summary>
internal readonly record struct Letter(Rune Rune, int Index, TextStyle Style, Glyph? Glyph, float Width)
{
    public bool IsNewline => Rune.Value == '\n';

    /// <summary>A space at which a line may break, and which takes no room at the end of one.</summary>
    public bool IsSpace => Rune.Value is ' ' or '\t' or '\n' or '\r' or 0x200B or 0x3000;

    public bool AllowsBreakAfter => IsSpace || Rune.Value is '-' or '–' or '—' or (>= 0x3001 and <= 0x9FFF);

    public static Letter Of(StyledRune character, Font font)
    {
        var (rune, index, style) = character;
        bool unseen = Rune.GetUnicodeCategory(rune) is UnicodeCategory.Control or UnicodeCategory.Format
            || rune.Value is >= 0xFE00 and <= 0xFE0F;
        if (unseen && rune.Value != '\t')
            return new Letter(rune, index, style, null, 0);

        var glyph = font[style.FontStyle].GlyphOf(unseen ? new Rune(' ') : rune);
        return new Letter(rune, index, style, Rune.IsWhiteSpace(rune) ? null : glyph, glyph.Advance * style.Size);
    }
}
