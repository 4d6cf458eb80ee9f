namespace QZEngine;

// Measuring the text and finding places in it. Points are in the object's own space; an index is one into Text.
public sealed partial class Label
{
    private Paragraph? paragraph;
    private TextLayout? arrangement;
    private TextBox arrangedFor;
    private GlyphRuns? runs;

    /// <summary>The text without its tags.</summary>
    public string PlainText => string.Concat(Paragraph.Letters.Select(letter => letter.Rune));

    /// <summary>The width of the text at its full size, unwrapped.</summary>
    public float PreferredWidth => Paragraph.WidthOf(Paragraph.NaturalLines);

    /// <summary>The height of the text at its full size, wrapped to the present width.</summary>
    public float PreferredHeight =>
        Paragraph.HeightOf(Wrap && Transform.Size.X > 0 ? Paragraph.Break(Transform.Size.X) : Paragraph.NaturalLines);

    /// <summary>The font size after shrinking.</summary>
    public float ShownFontSize => FontSize * Arrangement.Scale;

    /// <summary>Whether even after shrinking the text sticks out, is cut short or has a word split over two lines.</summary>
    public bool Overflows => Arrangement.Overflows;

    /// <summary>
    /// Whether the text starts with a paragraph that runs right to left, as one whose first letters are Arabic does.
    /// </summary>
    internal bool RightToLeft => Arrangement.RightToLeft;

    private Vector2 TopLeft => new(Transform.Rect.X, Transform.Rect.Top);

    private Paragraph Paragraph => paragraph ??= ReadText();

    private TextLayout Arrangement
    {
        get
        {
            var box = new TextBox(Transform.Size, Alignment, Wrap, MinFontSize > 0 ? MinFontSize / FontSize : 1, Ellipsis);
            if (box != arrangedFor)
                DropArrangement();
            arrangedFor = box;
            return arrangement ??= new TextLayout(Paragraph, box);
        }
    }

    public override LayoutSize Measure(Axis axis)
    {
        float wanted = axis == Axis.Horizontal ? PreferredWidth : PreferredHeight;
        return new LayoutSize(axis == Axis.Horizontal ? 0 : wanted, wanted);
    }

    /// <summary>The place of a caret before the character at an index: as high as its line, and without width.</summary>
    /// <param name="afterLetterBefore">
    /// Between letters that run in different directions, whether it stands just after the letter before the index rather
    /// than just before the one at it.
    /// </param>
    public Rect CaretRect(int index, bool afterLetterBefore = false) => FromBox(Arrangement.CaretRect(index, afterLetterBefore));

    public List<Rect> SelectionRects(int from, int to) => [.. Arrangement.SelectionRects(from, to).Select(FromBox)];

    /// <summary>The index of the caret place nearest to a point.</summary>
    public int IndexAt(Vector2 point) => Arrangement.IndexAt(point - TopLeft) ?? Text.Length;

    /// <summary>The target of the link under a point, if there is one.</summary>
    public string? LinkAt(Vector2 point) => Arrangement.LinkAt(point - TopLeft);

    private Rect FromBox(Rect rect) => new(rect.Min + TopLeft, rect.Size);

    private Paragraph ReadText()
    {
        return new Paragraph(Markup.Read(Text, new TextStyle(FontSize, FontStyle), RichText), Font, FontSize, LineSpacing);
    }

    private void DropArrangement()
    {
        runs?.Dispose();
        (arrangement, runs) = (null, null);
    }
}
