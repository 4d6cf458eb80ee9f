using QZEngine.Testing;
using SkiaSharp;

namespace QZEngine.Tests;

/// <summary>A stage of 200 by 200 pixels with a few pictures, and ways to look at it. Points count from the middle.</summary>
public abstract class DrawingTest : IDisposable
{
    /// <summary>A camera that shows the plane z = 0 at one pixel to the unit.</summary>
    protected const string MainCamera = """<Object tag="MainCamera" at="0 0 -100"><Camera fieldOfView="90" /></Object>""";

    protected static readonly Vector2 Middle = new(100);

    /// <param name="adjust">Swaps services of the platform, such as the workers.</param>
    protected DrawingTest(Func<Platform, Platform>? adjust = null)
    {
        Host = new HeadlessHost(adjust: adjust);
        Host.Stage.Screen.Resize(200, 200);
        AddPicture("halves", """viewBox="0 0 20 10" """, """
            <rect width="10" height="10" fill="red" /><rect x="10" width="10" height="10" fill="blue" />
            """);
        AddPicture("framed", """viewBox="0 0 30 30" data-slice="10 5 10 10" """, """
            <rect width="30" height="30" fill="red" /><rect x="10" y="5" width="10" height="15" fill="blue" />
            """);
    }

    protected HeadlessHost Host { get; }

    protected Renderer Renderer => Renderer.Of(Host.Stage);

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void AddPicture(string name, string attributes, string content) =>
        Host.AddAsset($"art/{name}.svg", $"""<svg xmlns="http://www.w3.org/2000/svg" {attributes}>{content}</svg>""");

    /// <summary>Loads objects onto an overlay canvas, and answers the first.</summary>
    protected SceneObject Show(string objects) => Host.Load($"<Object><Canvas />{objects}</Object>").Children[0];

    /// <summary>The names of the colours at points written as "x y, x y".</summary>
    protected string Colours(string points) =>
        string.Join(' ', points.Split(',').Select(point => NameOf(Host.PixelAt(Middle + SceneText.Parse<Vector2>(point)))));

    /// <summary>Draws one frame as a window would, sharp or not, once the workers have done what they were given.</summary>
    protected void DrawFrame(Action<SKBitmap>? inspect = null)
    {
        Host.Workers.RunAll();
        using var bitmap = new SKBitmap(200, 200);
        using var canvas = new SKCanvas(bitmap);
        Renderer.Draw(canvas);
        inspect?.Invoke(bitmap);
    }

    /// <summary>
    /// Holds the cache to keeping each raster once, alive, and counted in its bytes, and to knowing the largest one of
    /// each picture that may stand in for others.
    /// </summary>
    protected static void AssertKeptOnce(RasterCache rasters)
    {
        var kept = rasters.Kept.ToList();
        Assert.All(kept, raster => Assert.NotEqual(IntPtr.Zero, raster.Image.Handle));
        Assert.Equal(kept.Sum(raster => 4L * raster.Image.Width * raster.Image.Height), rasters.Bytes);
        foreach (var sprite in (Sprite[])[Sprite.Named("halves"), Sprite.Named("framed")])
        {
            var plain =
                kept.Where(raster => raster.Key.Sprite == sprite && raster.Key.IsPlain && raster.Key.Tile.IsEmpty).ToList();
            Assert.Equal(plain.Count == 0 ? null : plain.Max(raster => raster.Key.Width), rasters.LargestOf(sprite)?.Width);
        }
    }

    private static string NameOf(Color color) =>
        Array.Find(["black", "white", "red", "lime", "blue"], name => Color.Parse(name) == color) ?? color.ToString()[..7];
}
