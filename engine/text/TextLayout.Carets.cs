namespace QZEngine;

// From places in the written text to places in the box, and back. A caret stands at the leading edge of the letter
// after it: the left of one that runs left to right, the right of one that runs right to left.
internal sealed partial class TextLayout
{
    private Letter[] Letters => paragraph.Letters;

    /// <param name="afterLetterBefore">
    /// Where the letters on either side run in different directions, whether the caret stands at the trailing edge of
    /// the one before rather than at the leading edge of the one after: as it does after what was just typed.
    /// </param>
    public Rect CaretRect(int index, bool afterLetterBefore = false)
    {
        int letter = LetterAt(index);
        int line = lines.FindLastIndex(candidate => candidate.Start <= letter);
        float x = afterLetterBefore && letter > lines[line].Start && letter < lines[line].End
            ? TrailingX(letter - 1)
            : CaretX(line, letter);
        return lineRects[line] with { X = x, Width = 0 };
    }

    /// <summary>The rectangles that the letters between two places cover: one on each line for each stretch of them.</summary>
    public IEnumerable<Rect> SelectionRects(int from, int to)
    {
        var (first, end) = (LetterAt(Math.Min(from, to)), LetterAt(Math.Max(from, to)));
        foreach (var (line, rect) in lines.Zip(lineRects))
        {
            Rect? stretch = null;
            for (int place = line.Start; place < line.End; place++)
            {
                int letter = Seen(place);
                if (letter < first || letter >= end || Letters[letter].Width <= 0)
                    continue;
                var cell = rect with { X = lefts[letter], Width = WidthOf(letter) };
                if (stretch is { } open && open.Right < cell.X - 0.01f)
                {
                    yield return open;
                    stretch = null;
                }

                stretch = stretch?.Including(cell) ?? cell;
            }

            if (stretch is { } last)
                yield return last;
        }
    }

    /// <summary>The place for a caret nearest to a point; null for the end of the text.</summary>
    public int? IndexAt(Vector2 point)
    {
        int number = Array.FindIndex(lineRects, rect => point.Y >= rect.Y) is >= 0 and var found ? found : lines.Count - 1;
        var line = lines[number];

        // The place after a line's last letter already belongs to the next line.
        bool isLast = number == lines.Count - 1;
        int end = isLast ? line.End : line.End - 1;
        var (best, distance) = (end, Math.Abs(CaretX(number, end) - point.X));
        for (int letter = line.Start; letter < end; letter++)
        {
            if (Letters[letter].Width > 0 && Math.Abs(CaretX(number, letter) - point.X) < distance)
                (best, distance) = (letter, Math.Abs(CaretX(number, letter) - point.X));
        }

        return best < Letters.Length ? Letters[best].Index : null;
    }

    public string? LinkAt(Vector2 point) => Place()
        .Where(placed => Cell(placed.Letter, placed.Pen).Contains(point))
        .Select(placed => placed.Letter.Style.Link)
        .FirstOrDefault();

    private Rect Cell(Letter letter, Vector2 pen)
    {
        float size = letter.Style.Size * Scale;
        return new Rect(pen.X, pen.Y + size * (Ascent - Paragraph.LineHeight), letter.Width * Scale, size * Paragraph.LineHeight);
    }

    private int LetterAt(int index) =>
        Array.FindIndex(Letters, letter => letter.Index >= index) is >= 0 and var found ? found : Letters.Length;

    /// <summary>Before a letter of a line, or at the end of the line's last letter for any place beyond it.</summary>
    private float CaretX(int line, int letter)
    {
        var (start, end) = (lines[line].Start, lines[line].End);
        if (letter < end)
            return RunsRightToLeft(letter) ? lefts[letter] + WidthOf(letter) : lefts[letter];
        return end == start ? lineRects[line].X : TrailingX(end - 1);
    }

    private float TrailingX(int letter) => RunsRightToLeft(letter) ? lefts[letter] : lefts[letter] + WidthOf(letter);

    private float WidthOf(int letter) => Letters[letter].Width * Scale;
}
