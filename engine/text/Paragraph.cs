using System.Text;

namespace QZEngine;

/// <summary>The letters from <paramref name="Start"/> up to <paramref name="End"/>, set on one line.</summary>
/// <param name="Size">The largest font size on the line.</param>
internal readonly record struct TextLine(int Start, int End, float Width, float Size, bool SplitsWord = false);

/// <summary>A text measured at its full size, ready to be broken into lines of any width.</summary>
internal sealed class Paragraph(Letter[] letters, Font font, float fontSize, float lineSpacing)
{
    /// <summary>The height of a line, in ems.</summary>
    public const float LineHeight = 1.25f;

    /// <summary>A box made to measure must not lose its last word to rounding.</summary>
    public const float Slack = 1.001f;

    public Paragraph(IReadOnlyList<StyledRune> characters, Font font, float fontSize, float lineSpacing)
        : this(Typesetter.Set(characters, font), font, fontSize, lineSpacing)
    {
    }

    public Letter[] Letters => letters;

    /// <summary>The lines of the text when it is not wrapped.</summary>
    public List<TextLine> NaturalLines => field ??= Break(float.PositiveInfinity);

    public static float WidthOf(List<TextLine> lines) => lines.Max(line => line.Width);

    /// <summary>From the top of a line to the top of the next.</summary>
    public float Pitch(TextLine line) => line.Size * LineHeight * lineSpacing;

    public float HeightOf(List<TextLine> lines) => lines.SkipLast(1).Sum(Pitch) + lines[^1].Size * LineHeight;

    /// <summary>Fills each line with as many words as fit. There is always at least one line.</summary>
    public List<TextLine> Break(float width)
    {
        List<TextLine> lines = [LineFrom(0, width * Slack)];
        while (lines[^1] is var last && (last.End < letters.Length || (last.End > last.Start && letters[^1].IsNewline)))
            lines.Add(LineFrom(last.End, width * Slack));
        return lines;
    }

    /// <summary>
    /// The first lines only, each cut to a width. An ellipsis stands wherever something is missing. The letters keep
    /// the directions they have in the whole text, so that each line is seen as it is uncut.
    /// </summary>
    public Paragraph Truncated(List<TextLine> lines, int count, float width)
    {
        List<Letter> kept = [];
        foreach (var (number, line) in lines.Take(count).Index())
        {
            var own = letters[line.Start..line.End].ToList();
            bool isLast = number == count - 1;
            if (line.Width > width * Slack || (isLast && count < lines.Count))
                EndWithEllipsis(own, width);
            kept.AddRange(own);
            if (!isLast && own is [.., { IsNewline: false } end])
                kept.Add(end with { Rune = new Rune('\n'), Face = null, Glyphs = default, Width = 0, Level = end.BaseLevel });
        }

        return new Paragraph([.. kept], font, fontSize, lineSpacing);
    }

    /// <summary>
    /// Cuts a line short, whole clusters at a time, by the widths its letters have in the whole line, which the cut may
    /// change a little. The ellipsis runs in the direction of the last letter kept, so that it is seen where the cut is.
    /// </summary>
    private void EndWithEllipsis(List<Letter> line, float width)
    {
        var like = line[^1];
        float excess = line.Sum(letter => letter.Width) + Ellipsis(like, like.Level).Width - width;
        Letter? cut = null;
        while (line is [.., var last] && (excess > 0 || last.IsSpace || cut is { StartsCluster: false }))
        {
            (excess, cut) = (excess - last.Width, last);
            line.RemoveAt(line.Count - 1);
        }

        line.Add(Ellipsis(like with { Index = cut?.Index ?? like.Index }, line is [.., var end] ? end.Level : like.BaseLevel));
    }

    private Letter Ellipsis(Letter like, byte level)
    {
        var mark = Typesetter.Set([new StyledRune(new Rune('…'), like.Index, like.Style)], font, rightToLeft: level % 2 == 1)[0];
        return mark with { Level = level, BaseLevel = like.BaseLevel };
    }

    private TextLine LineFrom(int start, float width)
    {
        var line = new TextLine(start, start, 0, start < letters.Length ? 0 : fontSize);
        TextLine? atLastBreak = null, atLastCluster = null;
        float pen = 0;
        foreach (var letter in letters.AsSpan(start))
        {
            pen += letter.Width;

            // A word too long for a line is split between clusters, unless its first one is too long by itself.
            var split = letter.StartsCluster ? line : atLastCluster;
            if (pen > width && letter is { IsSpace: false, Width: > 0 } && line.End > start && (atLastBreak ?? split) is { } end)
                return atLastBreak ?? end with { SplitsWord = true };

            if (letter.StartsCluster && line.End > start)
                atLastCluster = line;

            line = new TextLine(start, line.End + 1, letter.IsSpace ? line.Width : pen, Math.Max(line.Size, letter.Style.Size));
            if (letter.IsNewline)
                break;
            if (letter.AllowsBreakAfter && line.Width > letter.Width)
                atLastBreak = line;
        }

        return line;
    }
}
