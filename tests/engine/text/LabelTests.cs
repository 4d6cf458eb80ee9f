/*
 * Checks labels from their markup to the pixels: tags, line breaks, shrinking and cutting, scripts
 * that run right to left, carets and links. Write puts a label into a box of 100 by 100; tests
 * then ask the label for its measures and caret rectangles, or call Ink, which renders the host
 * and finds the rectangle that the bright pixels fill. Letters shapes a text without any label,
 * for tests that look at single glyphs.
 */
namespace QZEngine.Tests;

public sealed class LabelTests : DrawingTest
{
    /// <summary>
    /// A null shown means that the text comes back as it went in: the last case holds only unknown,
    /// out of range or unfinished tags and stray angle signs.
    /// </summary>
    [Theory]
    [InlineData("<b>a<i>b</b>c</i><br><COLOR=#9B2F34>d</color>", "abc\nd")]
    [InlineData("""<style="Link">a</style><a href="https://x.example/?a=b">b</a><size=80%>c""", "abc")]
    [InlineData("1 < 2 <3 <sword> <color=sheep> <size=-99> <size=1e9> <b", null)]
    public void Known_tags_are_read_and_all_else_stays_text(string text, string? shown) =>
        Assert.Equal(shown ?? text, Write(text).PlainText);

    [Theory]
    [InlineData("<size=900>Huge</b>")]
    [InlineData("b>")]
    public void An_escaped_value_and_plain_text_stay_literal(string value)
    {
        // The angle sign put before the value would complete a tag with b> if Escape did not guard
        // the start as well.
        Assert.Equal($"<{value}!", Write($"<{Markup.Escape(value)}<b>!</b>").PlainText);
        Assert.Equal($"<b>{value}", Write($"<b>{Markup.Escape(value)}", """richText="false" """).PlainText);
    }

    [Theory]
    [InlineData("one two three", "one two", "one two |three")]
    [InlineData("one\n\ntwo\n", "one two three", "one\n|\n|two\n|")]
    [InlineData("face-down", "face-do", "face-|down")]
    [InlineData("a b\u00a0!", "a b ", "a |b\u00a0!")]
    [InlineData("0000000", "000", "000|000|0")]
    public void Lines_break_between_words_where_they_can(string text, string asWideAs, string lines)
    {
        var label = Write(text);
        label.Transform.Size = new Vector2(Write(asWideAs).PreferredWidth, 100);

        // Y grows upward, so a caret lower than the one before it starts a new line. The range
        // reaches the place after the last character, which finds the empty line behind a closing
        // line break.
        var starts = Enumerable.Range(1, text.Length).Where(i => label.CaretRect(i).Y < label.CaretRect(i - 1).Y);

        // Marks go in from the end, so that the earlier places stay valid.
        Assert.Equal(lines, starts.Reverse().Aggregate(text, (marked, start) => marked.Insert(start, "|")));
        Assert.Equal(20 * lines.Split('|').Length, label.PreferredHeight);
    }

    [Fact]
    public void A_word_too_long_for_its_line_is_split_between_clusters_only()
    {
        var label = Write("Sniffing", """fontSize="40" """);
        label.Transform.Size = new Vector2(72, 100);
        var letters = Letters("Sniffing");
        var starts = Enumerable.Range(1, 7).Where(i => label.CaretRect(i).Y < label.CaretRect(i - 1).Y).ToList();

        // Letters that merge into one glyph leave the later ones empty; without such a cluster in
        // the word the test would prove nothing.
        Assert.Contains(letters, letter => letter.Glyphs.IsEmpty);
        Assert.NotEmpty(starts);
        Assert.All(starts, start => Assert.False(letters[start].Glyphs.IsEmpty));
        Assert.InRange(Ink().Width, 0, 72);
    }

    /// <summary>The lines as they are seen from the left, parted by "|".</summary>
    [Theory]
    [InlineData("אבגד הוזח abc def טיכל מנסע פצקר שתאב", "95 40", true, "חזוה דגבא|…כיט abc def")]
    [InlineData("נועה: hello there my friends", "150 0", false, "hello there… :העונ")]
    [InlineData("Sami 2 سميرة", "95 0", false, "Sami 2 …يمس")]
    [InlineData("נועה 2 Sami", "70 0", false, "S… 2 העונ")]
    public void A_text_cut_short_keeps_the_order_of_its_lines_and_shows_the_cut_where_it_is(
        string text, string box, bool wrap, string seen)
    {
        var paragraph = new Paragraph(Markup.Read(text, new TextStyle(16, FontStyle.Normal), rich: false), Font.Regular, 16, 1);
        var layout =
            new TextLayout(paragraph, new TextBox(SceneText.Parse<Vector2>(box), Alignment.Center, wrap, 1, Ellipsis: true));

        // Letters are placed from left to right, so each group by height is a line as the eye sees
        // it.
        var lines = layout.Place().GroupBy(placed => placed.Pen.Y, placed => placed.Letter.Rune.ToString());
        Assert.Equal(seen, string.Join('|', lines.Select(line => string.Concat(line).Trim())));
    }

    [Theory]
    [InlineData("top-left", -1, 1)]
    [InlineData("center", 0, 0)]
    [InlineData("bottom-right", 1, -1)]
    public void Text_is_drawn_where_it_is_aligned(string alignment, int side, int height)
    {
        Write("H", $"""alignment="{alignment}" """);

        // The box reaches 50 from its middle and a line is 20 high, so the middle of the top line
        // lies at 50 - 10 = 40.
        Assert.InRange(Vector2.Distance(Ink().Center, new Vector2(44 * side, 40 * height)), 0, 1.5);
    }

    [Fact]
    public void Text_shrinks_rather_than_splitting_a_word_and_is_cut_only_at_its_smallest()
    {
        var label = Write("Herausforderung", """minFontSize="10" ellipsis="true" """);
        Assert.False(label.Overflows);
        Assert.InRange(label.ShownFontSize, 11, 13);
        Assert.InRange(Ink().Width, 90, 100);

        label.Text = string.Concat(Enumerable.Repeat("far too many words ", 30));
        Assert.True(label.Overflows);
        Assert.Equal(10, label.ShownFontSize);
        Assert.InRange(Ink().Height, 85, 102);

        label.Wrap = false;
        Assert.InRange(Ink().Width, 90, 100);

        label.Text = "Fits";
        // Shrinking starts over when the text changes: a short one is back at 16.
        Assert.Equal(16, label.ShownFontSize);
    }

    [Fact]
    public void Colour_tags_outline_and_shadow_are_painted()
    {
        var label = Write("<color=red>I</color>", """
            fontSize="80" fontStyle="bold" outlineWidth="6" outlineColor="blue" shadowOffset="0 -20" shadowColor="lime"
            """);
        Assert.Equal("red blue lime black", Colours("0 0, 0 31, 0 -45, 0 45"));

        (label.Text, label.OutlineWidth, label.Material) = ("I", 0, Material.Parse("outlined _OutlineColor=red"));
        // With its own outline set to 0 the label still shows the one from the material, and
        // without a tag the text is white.
        Assert.Equal("white red", Colours("0 0, 0 31"));
    }

    [Fact]
    public void Text_is_as_sharp_in_tiny_units_under_a_large_scale()
    {
        var label = Write("Kelvaro");
        var ink = Ink();

        (label.FontSize, label.Transform.Size, label.Transform.LocalScale) = (0.16f, Vector2.One, new Vector3(100));

        // A font size of 0.16 and a box of 1 under a scale of 100 come to the former 16 and 100 on
        // the screen, so the ink must match.
        Assert.Equal(ink, Ink());
    }

    [Fact]
    public void A_character_the_typeface_lacks_is_borrowed_from_the_system()
    {
        Write("\u2605", """fontSize="60" """);

        Assert.True(Ink() is { Width: > 20, Height: > 20 });
    }

    /// <summary>No typeface has the first; the second only an emoji font, which the tests do not install.</summary>
    [Theory]
    [InlineData("\u0378")]
    [InlineData("\U0001F9D1")]
    public void A_character_that_no_typeface_can_draw_shows_a_box_where_it_stands(string character)
    {
        Write(character, """fontSize="60" """);

        Assert.True(Ink() is { Width: > 20 and < 36, Height: > 36 and < 46 });
    }

    /// <summary>Needs a system font with both scripts, which the test script installs.</summary>
    [Theory]
    [InlineData("محمد", true)]
    [InlineData("דוד", false)]
    public void A_name_in_a_script_of_its_own_is_joined_and_runs_right_to_left(string name, bool joins)
    {
        var label = Write(name);
        var shaped = Letters(name);

        Assert.All(shaped, letter => Assert.False(letter.Glyphs.IsEmpty || letter.Glyphs.Span[0].Id == 0));
        // A joined letter has another glyph within the word than alone; for the name that does not
        // join, at least one stays the same.
        Assert.Equal(joins, shaped.Index().All(at =>
            at.Item.Glyphs.Span[0].Id != Letters(name[at.Index].ToString())[0].Glyphs.Span[0].Id));
        Assert.Equal(
            [.. Enumerable.Range(0, name.Length + 1).Select(index => label.CaretRect(index).X).OrderDescending()],
            Enumerable.Range(0, name.Length + 1).Select(index => label.CaretRect(index).X));
        Assert.InRange(Ink().Width, 0.7f * label.PreferredWidth, 1.3f * label.PreferredWidth);
    }

    [Fact]
    public void A_name_of_mixed_scripts_keeps_each_run_in_its_own_direction()
    {
        var label = Write("Ali محمد", """alignment="left" """);
        float X(int index) => label.CaretRect(index).X;
        int[] places = [.. Enumerable.Range(0, label.Text.Length + 1)];

        Assert.True(X(0) < X(1) && X(1) < X(2) && X(2) < X(3) && X(3) < X(8));
        // Place 8, the end of the text, is at the left edge of the Arabic run, and place 4 at the
        // right end of the line.
        Assert.True(X(8) < X(7) && X(7) < X(6) && X(6) < X(5) && X(5) < X(4));
        Assert.Equal(places, places.Select(index => label.IndexAt(label.CaretRect(index).Center)));

        var parts = label.SelectionRects(3, 6);
        // The space and the first two Arabic letters lie apart on the screen, as the letters still
        // unselected stand between them, so two rectangles are due.
        Assert.Equal((2, X(3), X(4)), (parts.Count, parts[0].X, parts[^1].Right));
        Assert.Equal((X(0), X(4)), (label.SelectionRects(0, 8).Single().X, label.SelectionRects(0, 8).Single().Right));
    }

    [Fact]
    public void Carets_and_points_agree_and_never_split_a_character()
    {
        var label = Write("a😀é one two three four");
        // Place 2 would fall between the two halves of the emoji's surrogate pair.
        int[] places = [.. Enumerable.Range(0, label.Text.Length + 1).Where(index => index != 2)];

        Assert.Equal(places, places.Select(index => label.IndexAt(label.CaretRect(index).Center)));
        Assert.Equal(0, label.IndexAt(new Vector2(-999, 999)));
        Assert.Equal(label.Text.Length, label.IndexAt(new Vector2(999, -999)));

        // The ends are given in reverse, and the rectangles must still run from the first line to
        // the last.
        var selection = label.SelectionRects(label.Text.Length, 1);
        Assert.Equal(label.CaretRect(1).Min, selection[0].Min);
        Assert.Equal(label.CaretRect(label.Text.Length).Max, selection[^1].Max);
    }

    [Fact]
    public void A_link_is_found_under_its_own_letters_only()
    {
        var label = Write("""See <link="rules">this</link> now""");

        Assert.Equal("rules", label.LinkAt(label.CaretRect(label.Text.IndexOf("his", StringComparison.Ordinal)).Center));
        Assert.Null(label.LinkAt(label.CaretRect(1).Center));
        Assert.Null(label.LinkAt(new Vector2(0, 40)));
    }

    [Fact]
    public void A_layout_follows_the_text()
    {
        var row = Show("""<Object size="200 50"><HorizontalLayout /><Object><Label text="a" /></Object></Object>""");
        var label = row.Children[0].Require<Label>();
        // Settles the row around the short text first, so the later width can come only from the
        // change.
        Host.Step();

        label.Text = "A longer text";
        Host.Step();

        Assert.Equal(label.PreferredWidth, label.Transform.Size.X, 1.0);
        Assert.False(label.Overflows);
    }

    [Fact]
    public void No_text_in_no_box_breaks_the_label()
    {
        string[] scraps =
            ["a", "Www", " ", "\n", "\t", "-", "<", ">", "<b>", "</b>", "<size=40>", "<u>", "\ud83d", "😀", "漢", "\u0301",
            "محمد", "ל", "(", "١٢", "\u200D", "\u064E"];
        var label = Write("", """minFontSize="9" ellipsis="true" material="outlined" """);
        // A fixed seed makes a failing round repeat itself.
        var random = new Random(1);
        for (int round = 0; round < 500; round++)
        {
            label.Text = string.Concat(random.GetItems(scraps, random.Next(12)));
            // Sizes below zero are meant to occur, as are the places outside the text asked for
            // below; IndexAt must still answer with a place within it.
            label.Transform.Size = new Vector2(random.Next(-5, 60), random.Next(-5, 60));
            label.Wrap = round % 3 > 0;

            DrawFrame();
            Assert.InRange(label.IndexAt(label.CaretRect(random.Next(-1, 20)).Center), 0, label.Text.Length);
        }
    }

    private static Letter[] Letters(string text) =>
        new Paragraph(Markup.Read(text, new TextStyle(16, FontStyle.Normal), rich: false), Font.Regular, 16, 1).Letters;

    private Label Write(string text, string attributes = "")
    {
        var label = Show($"""<Object size="100"><Label {attributes} /></Object>""").Require<Label>();
        // Set in code and not in the XML, where the tags under test would be read as elements.
        label.Text = text;
        return label;
    }

    /// <summary>The rectangle around all pixels that are brightly lit.</summary>
    private Rect Ink()
    {
        using var bitmap = Host.Render();
        // Only red is tested, so white and red count as ink and blue does not. Rows run downward
        // in the picture, 200 pixels each, while y grows upward, hence the subtraction. With no
        // lit pixel Aggregate has nothing to start from and throws.
        return bitmap.Pixels.Index()
            .Where(pixel => pixel.Item.Red > 100)
            .Select(pixel => new Rect(pixel.Index % 200 - Middle.X, Middle.Y - 1 - pixel.Index / 200, 1, 1))
            .Aggregate((all, pixel) => all.Including(pixel));
    }
}
