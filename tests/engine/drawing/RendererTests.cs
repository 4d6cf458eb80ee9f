/*
 * Checks what ends up on the screen when objects overlap, fade, are clipped or turn away, when the
 * stage asks for a new frame, and what the pointer finds. Scenes come from short markup, drawn
 * through the Host of DrawingTest and read as colour names at points counted from the middle.
 * GraphicsPainted and NeedsRedraw show what the colours cannot: whether hidden things were skipped
 * and whether drawing has come to rest.
 */
namespace QZEngine.Tests;

public sealed class RendererTests : DrawingTest
{
    /// <summary>
    /// These must be constants, since the attributes below build their scenes from them.
    /// </summary>
    private const string Red = """<Image color="red" />""";
    private const string Blue = """<Image color="blue" />""";

    /// <summary>
    /// Each row pits one rule against another that would favour red. On a canvas the later sibling
    /// wins although red stands nearer at z = -1; the second camera sees layer 9 alone and draws
    /// after the main one because of its greater depth; at z = -150 red is behind the camera at
    /// -100.
    /// </summary>
    [Theory]
    [InlineData("later sibling", $"""<Object size="9">{Red}</Object><Object size="9">{Blue}</Object>""")]
    [InlineData("nearer", $"""<Object size="9" at="0 0 -1">{Blue}</Object><Object size="9">{Red}</Object>""")]
    [InlineData("higher order", $"""
        <Object size="9" at="0 0 -1">{Red}</Object><Object size="9"><Image color="blue" sortOrder="1" /></Object>
        """)]
    [InlineData("hierarchy on a canvas", $"""
        <Object><Canvas mode="world" /><Object size="9" at="0 0 -1">{Red}</Object><Object size="9">{Blue}</Object></Object>
        """)]
    [InlineData("overlay", $"""<Object><Canvas />{Blue}</Object><Object size="9"><Image color="red" sortOrder="9" /></Object>""")]
    [InlineData("nearer camera canvas", $"""
        <Object><Canvas mode="camera" planeDistance="50" />{Blue}</Object><Object size="9">{Red}</Object>
        """)]
    [InlineData("overriding canvas", $"""
        <Object><Canvas />
          <Object><ClipRect /><Object size="9"><Canvas overrideSorting="true" sortOrder="1" />{Blue}</Object></Object>
          <Object size="9">{Red}</Object>
        </Object>
        """)]
    [InlineData("deeper camera", $"""
        <Object at="0 0 -70"><Camera depth="1" layerMask="9" /></Object>
        <Object size="9" layer="9">{Blue}</Object><Object size="9" at="0 0 -1">{Red}</Object>
        """)]
    [InlineData("behind the camera", $"""<Object size="9">{Blue}</Object><Object size="9" at="0 0 -150">{Red}</Object>""")]
    [InlineData("canvas switched off", $"""<Object size="9">{Blue}</Object><Object><Canvas enabled="false" />{Red}</Object>""")]
    public void Blue_ends_up_in_front(string because, string objects)
    {
        Host.Load(objects + MainCamera);

        Assert.True(Colours("0 0") == "blue", because);
    }

    [Fact]
    public void A_picture_that_two_cameras_show_at_different_sizes_comes_to_rest()
    {
        // The camera at -100 shows the picture 9 pixels wide, the one at -70 shows it 9 * 100 / 70
        // = 12.9 wide. Taken for a zoom, these alternating sizes would ask for frames without end.
        Host.Load($"""{MainCamera}<Object at="0 0 -70"><Camera /></Object><Object size="9"><Image sprite="halves" /></Object>""");
        for (int frame = 0; frame < 3; frame++)
            DrawFrame();

        Assert.False(Host.Stage.NeedsRedraw);
    }

    [Fact]
    public void A_card_turns_in_perspective_and_shows_one_face_at_a_time()
    {
        var card = Host.Load($"""
            <Object size="80"><Canvas mode="world" />
              <Object anchor="fill"><OneSided />{Red}</Object>
              <Object anchor="fill" rotation="0 180 0"><OneSided /><Object anchor="fill">{Blue}</Object></Object>
            </Object>{MainCamera}
            """).Transform;
        Assert.Equal("red", Colours("0 0"));

        // A mirrored card still shows its front: the face is decided by the turn, not by the sign
        // of the scale.
        card.LocalScale = new Vector3(-1, 1, 1);
        Assert.Equal("red", Colours("0 0"));

        // The right edge has come nearer, so it is the taller one.
        card.LocalAngles = new Vector3(0, 60, 0);
        // Turned by 60 degrees, the right edge is 100 - 34.6 = 65.4 deep and reaches 61 pixels up
        // at x = 31; the left one is 134.6 deep and reaches 30 at x = -15. So (27, 50) is on the
        // card and (-13, 38) above it.
        Assert.Equal("red black red", Colours("27 50, -13 38, -13 25"));

        card.LocalAngles = new Vector3(0, 120, 0);
        Assert.Equal("blue", Colours("0 0"));
    }

    [Fact]
    public void A_group_fades_as_one_picture()
    {
        var group = Show($"""
            <Object><CanvasGroup alpha="0.6" /><Object size="80">{Red}</Object><Object size="20">{Blue}</Object></Object>
            """).Require<CanvasGroup>();
        // 0.6 * 255 = 153 = 0x99. The blue holds no red, as it would if the two squares were faded
        // one by one.
        Assert.Equal("#000099 #990000", Colours("0 0, 39 39"));

        group.Alpha = 0;
        Assert.Equal("black", Colours("0 0"));
        // Black alone would not tell a group that is skipped from one painted with no opacity.
        Assert.Equal(0, Renderer.GraphicsPainted);
    }

    /// <summary>
    /// The clip spans -50 to 49. A radius of 99 is cut down to a circle of 50, and (45, 45) lies 64
    /// from the middle. The outline is given in fractions of the rectangle, so 0.25 ends at x =
    /// -25.
    /// </summary>
    [Theory]
    [InlineData("", "red red red black")]
    [InlineData("""cornerRadius="99" """, "red red black black")]
    [InlineData("""outline="0 0  0.25 0  0.25 1  0 1" """, "red black black black")]
    public void A_clip_confines_its_children_and_nothing_after_them(string attributes, string expected)
    {
        Show($"""
            <Object size="100"><ClipRect {attributes} /><Object size="150">{Red}</Object></Object>
            <Object size="10" at="80 0">{Blue}</Object>
            """);

        Assert.Equal($"{expected} blue", Colours("-45 0, 45 0, 45 45, 50 0, 80 0"));
    }

    [Fact]
    public void What_is_scrolled_out_of_view_or_off_the_screen_is_not_painted()
    {
        var rows = Enumerable.Range(0, 50).Select(row => $"""<Object size="20" at="0 {-20 * row}">{Red}</Object>""");
        Show($"""<Object size="90"><ClipRect />{string.Concat(rows)}</Object><Object size="20" at="111 0">{Red}</Object>""");

        DrawFrame();

        // The clip reaches down to -45, so the rows at 0, -20 and -40 show at least in part, and
        // the one at -60 begins below it. The square at 111 starts at 101, past the screen's edge
        // at 100.
        Assert.Equal(3, Renderer.GraphicsPainted);
    }

    [Fact]
    public void Only_a_visible_change_asks_for_a_frame()
    {
        var shown = Show("""<Object size="50"><Image sprite="halves" /><Label text="Gold" /><CanvasGroup /></Object>""");
        var (image, label) = (shown.Require<Image>(), shown.Require<Label>());

        // Setting values that are already there must not cost a frame.
        Assert.False(NeedsRedrawAfter(() => (image.Color, label.Text) = (Color.White, "Gold")));
        Assert.True(NeedsRedrawAfter(() => label.Text = "Coins"));
        Assert.True(NeedsRedrawAfter(() => image.Material = Material.Greyed));
        Assert.True(NeedsRedrawAfter(() => shown.Require<CanvasGroup>().Alpha = 0.5f));
        Assert.True(NeedsRedrawAfter(() => image.Enabled = false));
        // The line above switched the image off, so its fill is invisible; the order of these
        // checks matters.
        Assert.False(NeedsRedrawAfter(() => image.FillAmount = 0.5f));

        bool NeedsRedrawAfter(Action change)
        {
            // Drawing first settles earlier requests, so that an answer of true comes from this
            // change.
            Host.Render().Dispose();
            change();
            Host.Step();
            return Host.Stage.NeedsRedraw;
        }
    }

    [Fact]
    public void The_pointer_finds_what_blocks_it_topmost_first()
    {
        var canvas = Host.Load($"""
            <Object><Canvas />
              <Object name="Veil" anchor="fill"><Image color="clear" /></Object>
              <Object size="100"><ClipRect cornerRadius="50" /><Object name="Portrait" size="150">{Red}</Object></Object>
              <Object name="Diamond" size="20" rotation="45">{Blue}</Object>
              <Object name="Caption" anchor="fill"><Label text="Passes" /></Object>
              <Object><CanvasGroup blocksPointer="false" /><Object name="Hint" size="200">{Red}</Object></Object>
            </Object>
            <Object name="Card" size="200"><Canvas mode="world" />{Red}</Object>{MainCamera}
            """);
        // The diamond reaches 14.1 along the axes, so it holds (13, 0) but not (9, 9), which its
        // upright bounds would. The clear Veil still blocks, while Caption and Hint let the
        // pointer through.
        Assert.Equal("Diamond Portrait Veil", NamesAt(13, 0));
        Assert.Equal("Portrait Veil", NamesAt(9, 9));
        // This corner is inside the square of the clip but 64 from its middle, outside the radius
        // of 50, so the clip hides Portrait from the pointer as well.
        Assert.Equal("Veil", NamesAt(45, 45));

        canvas.Find("Veil")!.Active = false;
        Assert.Null(Renderer.TopmostAt(Middle + new Vector2(45)));

        // Until now the Card was never found, though it lies under these points: a world canvas
        // has to ask for the pointer.
        Host.Stage.Roots.Single(root => root.Name == "Card").Require<Canvas>().TakesPointer = true;
        Assert.Equal("Portrait Card", NamesAt(9, 9));

        string NamesAt(float x, float y)
        {
            List<Graphic> found = [];
            Renderer.GraphicsAt(Middle + new Vector2(x, y), found);
            return string.Join(' ', found.Select(graphic => graphic.SceneObject.Name));
        }
    }
}
