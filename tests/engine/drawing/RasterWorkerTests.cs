using SkiaSharp;

namespace QZEngine.Tests;

/// <summary>The cache of rasters with the machine's own workers, which race the frames as they do in the window.</summary>
public sealed class RasterWorkerTests() : DrawingTest(platform => platform with { Workers = Platform.MachineWorkers })
{
    [Fact]
    public void Rasters_that_fail_at_random_on_the_workers_and_in_the_frame_are_kept_once_and_never_stop_a_frame()
    {
        var random = new Random(7);
        var rasterize = Renderer.Rasters.Rasterize;
        Renderer.Rasters.Rasterize = key =>
        {
            lock (random)
            {
                if (random.Next(3) == 0)
                    throw new OutOfMemoryException();
            }

            return rasterize(key);
        };
        var pictures = Enumerable.Range(0, 8)
            .Select(_ => Show("""<Object size="40"><Image sprite="halves" /></Object>""").Require<Image>()).ToList();
        string[] sprites = ["halves", "framed"];

        for (int frame = 0; frame < 400; frame++)
        {
            // Now and then a picture changes its size, its angle or what it shows; the budget lets few rasters stay.
            Renderer.Rasters.BudgetBytes = frame % 50 < 25 ? 40_000 : 4_000_000;
            foreach (var picture in pictures.Where(_ => random.Next(4) == 0))
            {
                picture.Sprite = Sprite.Named(sprites[random.Next(2)]);
                picture.Transform.Size = new Vector2(20 + 10 * random.Next(5));
                picture.Transform.LocalAngles = new Vector3(0, 0, 15 * random.Next(3));
            }

            Host.Stage.Step();
            using var bitmap = new SKBitmap(200, 200);
            using var canvas = new SKCanvas(bitmap);
            Renderer.Draw(canvas);
            AssertKeptOnce(Renderer.Rasters);
        }
    }
}
