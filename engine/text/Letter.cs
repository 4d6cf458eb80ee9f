using System.Text;

namespace QZEngine;

/// <summary>A character as its typeface sets it. One without glyphs is blank, or drawn by the cluster it belongs to.</summary>
/// <param name="Glyphs">The glyphs of the cluster that the character starts, placed from its leading edge.</param>
/// <param name="Level">Its bidirectional level: odd ones run right to left.</param>
/// <param name="BaseLevel">The level of its paragraph.</param>
/// <param name="StartsCluster">
/// Whether it starts a cluster rather than being drawn by the one before, as the second f of a ligature is. A line
/// breaks only between clusters.
/// </param>
internal readonly record struct Letter(
    Rune Rune, int Index, TextStyle Style, Face? Face, ReadOnlyMemory<ShapedGlyph> Glyphs, float Width, byte Level,
    byte BaseLevel, bool StartsCluster = true)
{
    public bool IsNewline => Rune.Value == '\n';

    /// <summary>A space at which a line may break, and which takes no room at the end of one.</summary>
    public bool IsSpace => Rune.Value is ' ' or '\t' or '\n' or '\r' or 0x200B or 0x3000;

    public bool AllowsBreakAfter => IsSpace || Rune.Value is '-' or '–' or '—' or (>= 0x3001 and <= 0x9FFF);

    public bool RunsRightToLeft => Level % 2 == 1;
}
