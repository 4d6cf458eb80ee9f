using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace QZEngine;

/// <summary>A picture at one size in pixels, with the border that it is sliced to.</summary>
internal readonly record struct RasterKey(Sprite Sprite, int Width, int Height, Insets Border = default)
{
    public const int LongestSide = 4096;

    public long Bytes => 4L * Width * Height;

    /// <summary>The nearest of a few coarse sizes that is at least as large, so that a zoom needs few rasters.</summary>
    public static RasterKey Coarse(Sprite sprite, float scale)
    {
        float step = MathF.Pow(2, MathF.Ceiling(MathF.Log2(scale) * 2) / 2);
        var size = Vector2.Clamp(Vector2.Round(sprite.Size * step), Vector2.One, new Vector2(LongestSide / 2));
        return new RasterKey(sprite, (int)size.X, (int)size.Y);
    }
}

/// <summary>The pictures that were rasterised lately. Beyond its budget it lets go of those unused for longest.</summary>
public sealed class RasterCache : IDisposable
{
    /// <summary>How many pictures may be sharpened in one frame, so that the end of a zoom does not stutter.</summary>
    private const int SharpenedPerFrame = 4;

    private readonly Dictionary<RasterKey, (SKImage Image, int LastUsed)> rasters = [];
    private int frame;
    private int madeInFrame;

    public long BudgetBytes { get; set; } = 48 << 20;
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

    internal bool Has(in RasterKey key) => rasters.ContainsKey(key);

    internal bool HasTimeToSpare => madeInFrame < SharpenedPerFrame;

    internal SKImage Get(in RasterKey key)
    {
        ref var known = ref CollectionsMarshal.GetValueRefOrNullRef(rasters, key);
        if (!Unsafe.IsNullRef(ref known))
        {
            known.LastUsed = frame;
            return known.Image;
        }

        var image = key.Sprite.Rasterize(key.Width, key.Height, key.Border);
        rasters[key] = (image, frame);
        Bytes += key.Bytes;
        Made++;
        madeInFrame++;
        return image;
    }

    /// <summary>What this frame showed is kept even beyond the budget, or it would be rasterised anew in every frame.</summary>
    internal void EndFrame()
    {
        if (madeInFrame > 0 && Bytes > BudgetBytes)
            Trim();
        madeInFrame = 0;
        frame++;
    }

    private void Trim()
    {
        foreach (var (key, raster) in rasters.OrderBy(entry => entry.Value.LastUsed).ToList())
        {
            if (raster.LastUsed == frame || Bytes <= BudgetBytes * 3 / 4)
                break;

            rasters.Remove(key);
            raster.Image.Dispose();
            Bytes -= key.Bytes;
        }
    }
}
