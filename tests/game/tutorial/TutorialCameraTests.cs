/*
 * Checks how the tutorial's camera takes a view, glides to the next and lets go, without playing
 * the tutorial. The constructor builds a small scene whose CameraScreenResolution shows the
 * result, and both tests read it back through `seen`. TutorialCamera is handed no reference to
 * that scene, so the main camera must exist before a test calls Take.
 */
using QZEngine.Testing;
using View = Kelvaro.TutorialCamera.View;

namespace Kelvaro.Tests.Tutorial;

/// <summary>The tutorial's camera on a board of one felt, which the camera fits by itself when it is let go.</summary>
public sealed class TutorialCameraTests : IDisposable
{
    private static readonly View offer = new(new(-2.22f, 0.5f), 34.5f);
    private static readonly View table = new(new(0.88f, -0.6f), 43);
    private static readonly View castle = new(new(0.88f, 0.1f), 43);

    private readonly HeadlessHost host = new();
    private readonly CameraScreenResolution fitting;
    private readonly TutorialCamera camera = new();

    public TutorialCameraTests()
    {
        var seats = new SceneObject("Seats");
        seats.Add<Canvas>();
        var region = new SceneObject("BoardRegion", seats);
        var felt = new SceneObject("Felt").Add<Image>();
        felt.Transform.Size = new Vector2(4, 6);
        var board = new SceneObject("BoardCamera") { Tag = Camera.MainTag };
        board.Transform.Position = new Vector3(0, 0, -10);
        fitting = board.Add(new CameraScreenResolution
        {
            cameras = [board.Add<Camera>()],
            boardRegion = region.Transform,
            objectsForBoundingBox = [felt],
        });
        host.Step();
    }

    private View seen => new(fitting.Transform.Position.AsVector2(), fitting.horizontalFOV);

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_move_glides_to_its_view_ends_on_it_and_gives_way_to_the_next()
    {
        camera.Take(offer);
        Assert.Equal((false, offer), (fitting.autoAdjustToGameBoard, seen));
        // The camera is already on this view, so MoveTo answers null instead of a move.
        Assert.Null(camera.MoveTo(offer, 1));

        var first = camera.MoveTo(table, 1)!;
        host.Advance(0.5);
        // Half of the one second has passed, so x must lie well between the ends: from -2.12 to
        // 0.78.
        Assert.InRange(seen.centre.X, offer.centre.X + 0.1f, table.centre.X - 0.1f);
        var second = camera.MoveTo(castle, 0.5f)!;
        Assert.False(first.IsActive);

        host.Advance(0.6);
        Assert.Equal((false, castle), (second.IsActive, seen));
        Assert.Null(camera.MoveTo(castle, 1));
    }

    [Fact]
    public void Letting_go_stops_the_move_and_the_camera_fits_the_board_again()
    {
        camera.Take(offer);
        var move = camera.MoveTo(table, 3)!;
        host.Advance(0.5);

        camera.Release();
        // Only 1.5 of the move's 3 seconds are over by then, so an inactive move was stopped by
        // Release and did not simply run out.
        host.Advance(1);

        Assert.Equal((false, true), (move.IsActive, fitting.autoAdjustToGameBoard));
        Assert.NotEqual(table.centre, seen.centre);
    }
}
