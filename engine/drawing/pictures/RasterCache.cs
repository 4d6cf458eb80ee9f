using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace QZEngine;

/// <summary>The pictures that were rasterised lately. Beyond its budget it lets go of those unused for longest.</summary>
public sealed class RasterCache : IDisposable
{
    /// <summary>How many pixels may be sharpened in one frame, so that the end of a zoom does not stutter.</summary>
    private const int EffortPerFrame = 60_000;

    /// <summary>What any raster costs, however small, counted in pixels.</summary>
    private const int EffortPerRaster = 2_000;

    /// <summary>The cache holds at least this much before it lets go of rasters.</summary>
    private const long LeastBudget = 16 << 20;

    /// <summary>On a large screen, such as one of twice the density, it holds this many screens of pixels.</summary>
    private const int ScreensHeld = 4;

    private readonly Dictionary<RasterKey, (SKImage Image, int LastUsed)> rasters = [];
    private int frame;
    private int effortInFrame;
    private long screenPixels;

    public long BudgetBytes { get; set; } = LeastBudget;
    public long Bytes { get; private set; }

    /// <summary>How many times a picture has been rasterised.</summary>
    public int Made { get; private set; }

    public void Dispose()
    {
        foreach (var raster in rasters.Values)
            raster.Image.Dispose();
        rasters.Clear();
        Bytes = 0;
    }

    /// <summary>Sizes the budget to the screen, when that has changed.</summary>
    internal void Fit(int width, int height)
    {
        if ((long)width * height == screenPixels)
            return;

        screenPixels = (long)width * height;
        BudgetBytes = Math.Max(LeastBudget, ScreensHeld * 4 * screenPixels);
    }

    internal bool Has(in RasterKey key) => rasters.ContainsKey(key);

    internal bool HasTimeToSpare => effortInFrame < EffortPerFrame;

    internal SKImage Get(in RasterKey key)
    {
        ref var known = ref CollectionsMarshal.GetValueRefOrNullRef(rasters, key);
        if (!Unsafe.IsNullRef(ref known))
        {
            known.LastUsed = frame;
            return known.Image;
        }

        var image = key.Sprite.Rasterize(key.Width, key.Height, key.Border, key.Turn, key.Tile);
        rasters[key] = (image, frame);
        Bytes += SizeOf(image);
        Made++;
        effortInFrame += EffortPerRaster + image.Width * image.Height;
        return image;
    }

    /// <summary>What this frame showed is kept even beyond the budget, or it would be rasterised anew in every frame.</summary>
    internal void EndFrame()
    {
        if (effortInFrame > 0 && Bytes > BudgetBytes)
            Trim();
        effortInFrame = 0;
        frame++;
    }

    private static long SizeOf(SKImage image) => 4L * image.Width * image.Height;

    private void Trim()
    {
        foreach (var (key, raster) in rasters.OrderBy(entry => entry.Value.LastUsed).ToList())
        {
            if (raster.LastUsed == frame || Bytes <= BudgetBytes * 3 / 4)
                break;

            rasters.Remove(key);
            Bytes -= SizeOf(raster.Image);
            raster.Image.Dispose();
        }
    }
}
