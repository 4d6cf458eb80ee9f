namespace QZEngine;

/// <summary>The room that a text is given and the ways in which it may be made to fit. A side of 0 sets no limit.</summary>
/// <param name="SmallestScale">How far the text may shrink; 1 for not at all.</param>
internal readonly record struct TextBox(Vector2 Size, Alignment Alignment, bool Wrap, float SmallestScale, bool Ellipsis);

/// <summary>A text set into a box. Its positions are measured from the box's top left corner, and y runs upwards.</summary>
internal sealed partial class TextLayout
{
    private const float ShrinkStep = 0.96f;

    /// <summary>From the top of a line to its baseline, in ems. It puts capitals and digits in the middle of the line.</summary>
    private const float Ascent = 0.98f;

    /// <summary>The part of a line's height, in ems, that is air and may stick out of the box.</summary>
    private const float Leading = 0.25f;

    private readonly TextBox box;
    private readonly Paragraph paragraph;
    private readonly Rect[] lineRects;
    private List<TextLine> lines;

    /// <summary>
    /// Where each letter starts, from the box's left;
    /// and the directions in which the letters run on their lines.
    /// </summary>
    private readonly float[] lefts;
    private readonly byte[] levels = [];

    /// <summary>
    /// For each line in turn, the numbers of its letters from left to right.
    /// Neither is kept for text that runs only left to right.
    /// </summary>
    private readonly int[] visualOrder = [];

    public TextLayout(Paragraph text, TextBox box)
    {
        (paragraph, this.box) = (text, box);
        lines = BreakLines();
        while (Scale > box.SmallestScale && !Fits())
        {
            Scale = Math.Max(box.SmallestScale, Scale * ShrinkStep);
            lines = BreakLines();
        }

        Overflows = !Fits();
        if (Overflows && box.Ellipsis)
        {
            int count = 1;
            while (count < lines.Count && FitsHeight(lines[..(count + 1)]))
                count++;
            paragraph = text.Truncated(lines, count, Room.X);
            lines = paragraph.NaturalLines;
        }

        lineRects = [.. PlaceLines()];
        Bounds = lineRects.Aggregate((all, line) => all.Including(line));
        int letters = paragraph.Letters.Length;
        lefts = new float[letters];
        if (Array.Exists(paragraph.Letters, letter => letter.BaseLevel > 0 || letter.Level > 0))
            (levels, visualOrder) = (new byte[letters], new int[letters]);
        PlaceLetters();
    }

    /// <summary>How far the text was shrunk.</summary>
    public float Scale { get; } = 1;

    /// <summary>Whether the text sticks out, was cut short, or has a word split over two lines.</summary>
    public bool Overflows { get; }

    public Rect Bounds { get; }

    /// <summary>Whether the text's first paragraph runs right to left.</summary>
    public bool RightToLeft => paragraph.Letters is [var first, ..] && first.BaseLevel % 2 == 1;

    /// <summary>The box, as large as it is for the text at its full size.</summary>
    private Vector2 Room => new Vector2(Limit(box.Size.X), Limit(box.Size.Y)) / Scale;

    /// <summary>Every letter, from left to right on each line, with the point on the baseline at its left.</summary>
    public IEnumerable<(Letter Letter, Vector2 Pen)> Place()
    {
        foreach (var (line, rect) in lines.Zip(lineRects))
        {
            float baseline = rect.Top - line.Size * Ascent * Scale;
            for (int place = line.Start; place < line.End; place++)
                yield return (paragraph.Letters[Seen(place)], new Vector2(lefts[Seen(place)], baseline));
        }
    }

    /// <summary>
    /// Orders each line's letters by direction and sets them side by side. The spaces at a line's end go to the end of
    /// its paragraph's direction, outside the line's width.
    /// </summary>
    private void PlaceLetters()
    {
        var letters = paragraph.Letters;
        foreach (var (line, rect) in lines.Zip(lineRects))
        {
            float pen = rect.X;
            if (levels.Length > 0)
                pen -= OrderByDirection(line) * Scale;
            for (int place = line.Start; place < line.End; place++)
            {
                lefts[Seen(place)] = pen;
                pen += letters[Seen(place)].Width * Scale;
            }
        }
    }

    /// <summary>Orders a line's letters from the left; answers how far the spaces at its end reach out to the left.</summary>
    private float OrderByDirection(TextLine line)
    {
        var letters = paragraph.Letters;
        for (int i = line.Start; i < line.End; i++)
            levels[i] = letters[i].Level;
        for (int i = line.End - 1; i >= line.Start && Bidi.IsTrailing(Bidi.ClassOf(letters[i].Rune)); i--)
            levels[i] = letters[i].BaseLevel;

        var order = visualOrder.AsSpan(line.Start..line.End);
        Bidi.Reorder(levels.AsSpan(line.Start..line.End), order);
        float all = 0;
        for (int place = 0; place < order.Length; place++)
        {
            order[place] += line.Start;
            all += letters[order[place]].Width;
        }

        return line.End > line.Start && letters[line.Start].BaseLevel % 2 == 1 ? all - line.Width : 0;
    }

    /// <summary>The letter at a place counted from a line's left.</summary>
    private int Seen(int place) => visualOrder.Length > 0 ? visualOrder[place] : place;

    private bool RunsRightToLeft(int letter) => levels.Length > 0 && levels[letter] % 2 == 1;

    private static float Limit(float side) => side > 0 ? side : float.PositiveInfinity;

    private List<TextLine> BreakLines() => box.Wrap ? paragraph.Break(Room.X) : paragraph.NaturalLines;

    private bool Fits() =>
        lines.TrueForAll(line => !line.SplitsWord && line.Width <= Room.X * Paragraph.Slack) && FitsHeight(lines);

    private bool FitsHeight(List<TextLine> some) =>
        paragraph.HeightOf(some) - some[^1].Size * Leading <= Room.Y * Paragraph.Slack;

    private IEnumerable<Rect> PlaceLines()
    {
        var fraction = box.Alignment.Fraction;
        float top = (paragraph.HeightOf(lines) * Scale - box.Size.Y) * (1 - fraction.Y);
        foreach (var line in lines)
        {
            var size = new Vector2(line.Width, line.Size * Paragraph.LineHeight) * Scale;
            yield return new Rect(new Vector2((box.Size.X - size.X) * fraction.X, top - size.Y), size);
            top -= paragraph.Pitch(line) * Scale;
        }
    }
}
