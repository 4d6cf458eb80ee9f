namespace QZEngine;

// From places in the written text to places in the box, and back.
internal sealed partial class TextLayout
{
    private Letter[] Letters => paragraph.Letters;

    public Rect CaretRect(int index)
    {
        int letter = LetterAt(index);
        int line = lines.FindLastIndex(candidate => candidate.Start <= letter);
        return Span(line, letter, letter);
    }

    /// <summary>One rectangle for each line that has some of the text between two places.</summary>
    public IEnumerable<Rect> SelectionRects(int from, int to)
    {
        var (first, end) = (LetterAt(Math.Min(from, to)), LetterAt(Math.Max(from, to)));
        return lines
            .Select((line, number) => Span(number, Math.Max(first, line.Start), Math.Min(end, line.End)))
            .Where(rect => rect.Width > 0);
    }

    /// <summary>The place for a caret nearest to a point; null for the end of the text.</summary>
    public int? IndexAt(Vector2 point)
    {
        int number = Array.FindIndex(lineRects, rect => point.Y >= rect.Y) is >= 0 and var found ? found : lines.Count - 1;
        var (letter, end) = (lines[number].Start, lines[number].End);

        // The place after a line's last letter already belongs to the next line.
        if (number < lines.Count - 1)
            end--;

        for (float x = lineRects[number].X; letter < end; x += Letters[letter++].Width * Scale)
        {
            if (Letters[letter].Width > 0 && point.X < x + Letters[letter].Width * Scale / 2)
                break;
        }

        return letter < Letters.Length ? Letters[letter].Index : null;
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

    private Rect Span(int line, int from, int to) =>
        lineRects[line] with { X = lineRects[line].X + Width(lines[line].Start, from), Width = Width(from, to) };

    private float Width(int from, int to) => Letters.Take(from..to).Sum(letter => letter.Width) * Scale;
}
