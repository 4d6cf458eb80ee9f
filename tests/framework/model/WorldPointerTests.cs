/*
 * Drives GameHelper's pointer state by moving and clicking a simulated pointer over a small scene.
 * The constructor builds a camera ten units in front of a card with a unit box collider, whose
 * parent is an empty lane. Tests then move the pointer between the card and a free corner, step
 * frames and read mouseInfo or the names that handlers wrote to the shared list. The pointer
 * starts at the corner, so nothing is hovered until a test moves it.
 */
namespace QZFramework.Tests;

public sealed class WorldPointerTests : LinkedStage
{
    /// <summary>
    /// A card at the world origin is hit here, while the corner below misses it.
    /// </summary>
    private static readonly Vector2 centre = new(284, 500);
    private static readonly Vector2 corner = new(50, 50);

    private readonly GameHelper.MouseInfo mouse;
    private readonly SceneObject lane;
    private readonly SceneObject card;

    public WorldPointerTests()
    {
        // The camera must stand away from the origin on the negative z side, so that the card lies
        // in front of it.
        new SceneObject("Camera") { Tag = Camera.MainTag }.Add<Camera>().Transform.Position = new Vector3(0, 0, -10);
        (mouse, lane) = (GameHelper.mouseInfo, new SceneObject("Lane"));
        card = new SceneObject("Card", lane);
        card.Add(new BoxCollider { Size = Vector3.One });
        mouse.OnSwipe += direction => heard.Add($"{direction}");
        host.MovePointer(corner);
    }

    /// <summary>
    /// The cases bracket the limits: 10 pixels in 0.15 seconds is a click, 0.25 seconds is too
    /// long, and 30 pixels is too far for a click yet too short for a swipe. The larger axis gives
    /// the direction, so (-39, -40) is Down because 40 exceeds 39.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 0.15, true, "")]
    [InlineData(0, 0, 0.25, false, "")]
    [InlineData(30, 0, 0, false, "")]
    [InlineData(40, 10, 0, false, "Right")]
    [InlineData(-39, -40, 0, false, "Down")]
    public void A_release_is_a_click_a_swipe_or_neither(float dx, float dy, double seconds, bool clicked, string swipe)
    {
        host.PressButton();
        host.MovePointer(corner + new Vector2(dx, dy));
        host.Advance(seconds);
        host.ReleaseButton();

        Assert.Equal(clicked, mouse.mouseClicked);
        AssertHeard(swipe);
        // A click is reported for a single frame, so one step clears it.
        host.Step();
        Assert.False(mouse.mouseClicked);
    }

    [Fact]
    public void A_consumed_click_is_not_reported_but_the_next_one_is()
    {
        host.PressButton();
        // Consuming between press and release suppresses just that click; the following one at the
        // corner counts again.
        mouse.ConsumeClick();
        host.ReleaseButton();
        Assert.False(mouse.mouseClicked);

        host.ClickAt(corner);
        Assert.True(mouse.mouseClicked);
        host.ClickAt(corner, PointerButton.Right);
        Assert.Equal((false, true), (mouse.mouseClicked, mouse.mouseClickedRight));
    }

    [Fact]
    public void Handlers_above_the_object_hit_get_its_events_and_use_the_click_up()
    {
        // The handler sits on the lane while the collider belongs to the card, so events have to
        // travel up from the object hit.
        lane.Add(new Handler(heard));

        host.ClickAt(centre);
        Assert.False(mouse.mouseClicked);
        Assert.True(GameHelper.MouseIsOver(lane));
        host.MovePointer(corner);

        AssertHeard("enter down click exit");
    }

    [Fact]
    public void A_hit_can_be_redirected_ignored_or_covered_by_the_interface()
    {
        card.Add(new OtherPointerTarget { realTarget = lane });
        host.MovePointer(centre);
        Assert.Equal((lane, card, true), (mouse.mouseOver, mouse.mouseOverOriginal, mouse.mouseHasHit));

        var cover = new SceneObject("Cover", new SceneObject("Canvas").Add<Canvas>().SceneObject) { Layer = 5 };
        cover.Add<Image>().Transform.Fill();
        // The cover lies on the canvas above the card, so the interface takes the pointer and the
        // world reports no hit.
        host.Step(2);
        Assert.Equal((null, cover, false), (mouse.mouseOver, mouse.isOverUi, mouse.mouseHasHit));

        // The mask 1 << 5 is 32 and matches the cover's layer 5, so the pointer passes through to
        // the card and its redirect to the lane.
        driver.ignoreLayerMask = 1 << 5;
        host.Step();
        Assert.Equal(lane, mouse.mouseOver);

        card.Layer = 2;
        host.Step();
        Assert.Null(mouse.mouseOver);
    }

    [Fact]
    public void A_frame_with_a_resting_pointer_and_an_open_link_reports_and_allocates_nothing()
    {
        host.MovePointer(centre);
        // These steps let the hover change and any first-time allocations happen before the
        // measurement begins.
        host.Step(3);
        mouse.ObserveWhole(Hear("changed"), instantlyCallWhenFilled: false);

        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(10);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        AssertHeard("");
    }

    [Fact]
    public void The_corners_of_a_box_enclose_its_nearer_face()
    {
        // Size (2, 4, 6) gives half extents 1, 2 and 3 around the origin. The nearer face is at z
        // = -3, since the camera is at z = -10. Corners 0 and 2 are opposite ends of its diagonal,
        // with the screen depth replaced by 1.
        var corners = GameHelper.Get2DCorners(card.Transform, new Vector3(2, 4, 6));

        Assert.Equal(Camera.Main!.WorldToScreen(new(-1, -2, -3)) with { Z = 1 }, corners[0]);
        Assert.Equal(Camera.Main.WorldToScreen(new(1, 2, -3)) with { Z = 1 }, corners[2]);
    }

    [Fact]
    public void A_drag_selects_what_it_spans_and_a_margin_serves_for_a_click()
    {
        host.PressButton();
        // The drag from (50, 50) to (279, 495) stops short of the card's centre at (284, 500); the
        // next move, to (289, 505), passes it.
        host.MovePointer(centre - new Vector2(5));
        Assert.False(GameHelper.IsWithinSelectionBounds(card));
        host.MovePointer(centre + new Vector2(5));
        Assert.True(GameHelper.IsWithinSelectionBounds(card));

        host.ReleaseButton();
        Assert.False(GameHelper.IsWithinSelectionBounds(card));
        // The click lands 5 pixels off the centre on each axis, which the margin of 10 covers.
        host.ClickAt(centre + new Vector2(5));
        Assert.True(GameHelper.IsWithinSelectionBounds(card, clickMargin: 10));
    }

    [Fact]
    public void The_topmost_canvas_is_never_one_of_extreme_order()
    {
        // 20000 would win by plain comparison but is passed over, which leaves 5 ahead of 4.
        foreach (int order in new[] { -1000, 5, 20000, 4 })
            new SceneObject("Canvas").Add(new Canvas { SortOrder = order });

        Assert.Equal(5, GameHelper.GetTopmostCanvas()?.SortOrder);
        Assert.Null(GameHelper.GetTopmostCanvas(onlySearchForType: true, CanvasMode.World));
    }

    private sealed class Handler(List<string> heard)
        : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerClickHandler
    {
        /// <summary>
        /// The flag is read during the call itself, so "enter" proves that it is set while the
        /// handler runs.
        /// </summary>
        public void OnPointerEnter(PointerEvent? pointer) =>
            heard.Add(GameHelper.is3DPointerEnterCatcher ? "enter" : "unflagged");

        public void OnPointerExit(PointerEvent? pointer) => heard.Add("exit");

        public void OnPointerDown(PointerEvent pointer) => heard.Add("down");

        public void OnPointerClick(PointerEvent pointer) => heard.Add("click");
    }
}
