/*
 * Loads an empty canvas, changes the fake screen's size, orientation and free area, and compares
 * the resulting safe area, scale and clipping with a table of expected values. Each row of the
 * table runs on a host of its own.
 */
using QZEngine.Testing;

namespace Kelvaro.Tests.Menu;

/// <summary>How a canvas and its safe area follow the screen.</summary>
public sealed class ScreenFitTests : IDisposable
{
    private readonly HeadlessHost host = new([typeof(Language).Assembly]);

    /// <summary>
    /// In the third row the height of 2048 gives a scale of 2.048 and a width of 1163.6, which
    /// leaves (1536 - 1163.6) / 2 = 186.2 on each side.
    /// </summary>
    public static TheoryData<int, int, ScreenOrientation, Rect?, Rect, float, bool> Screens => new()
    {
        // screen, orientation, what the device leaves free; then the area used, the scale, and whether it is clipped
        { 568, 1000, ScreenOrientation.Portrait, null, new(0, 0, 568, 1000), 1, false },
        { 1080, 2400, ScreenOrientation.Portrait, new(0, 100, 1080, 2250), new(0, 100, 1080, 2250), 2.077f, true },
        { 1536, 2048, ScreenOrientation.Portrait, null, new(186.2f, 0, 1163.6f, 2048), 2.048f, true },
        { 2000, 880, ScreenOrientation.LandscapeLeft, new(100, 0, 1800, 880), new(700, 0, 500, 880), 0.88f, true },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_interface_keeps_to_an_upright_safe_area(
        int width, int height, ScreenOrientation orientation, Rect? free, Rect used, float scale, bool isClipped)
    {
        var canvas = host.Load("<SafeCanvas />");
        // Lays the canvas out once before the resize, so the test covers following a change and
        // not just the first layout.
        host.Step();

        host.Stage.Screen.Orientation = orientation;
        host.Stage.Screen.Resize(width, height, free);
        host.Step(2);

        var area = SafeAreaFitter.instance!.SceneObject;
        // Compares within a tenth of a pixel because the expected values are rounded.
        Assert.InRange(Vector2.Distance(used.Min, area.Transform.ScreenRect().Min), 0, 0.1);
        Assert.InRange(Vector2.Distance(used.Size, area.Transform.ScreenRect().Size), 0, 0.1);
        Assert.Equal(scale, canvas.Require<Canvas>().ScaleFactor, 0.001);
        Assert.Equal(isClipped, area.Require<ClipRect>().Enabled);
    }

    public void Dispose() => host.Dispose();
}
