using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace QZEngine;

/// <summary>
/// The pictures that were rasterised lately. Beyond its budget it lets go of those unused for longest. A raster that
/// would hold up a frame is made by the platform's workers, and comes into the cache at the start of a later frame.
/// </summary>
public sealed class RasterCache : IDisposable
{
    /// <summary>The cache holds at least this much before it lets go of rasters.</summary>
    private const long LeastBudget = 16 << 20;

    /// <summary>On a large screen, such as one of twice the density, it holds this many screens of pixels.</summary>
    private const int ScreensHeld = 4;

    private readonly Dictionary<RasterKey, (SKImage Image, LinkedListNode<RasterKey> InUse, int LastUsed)> rasters = [];

    /// <summary>The rasters in the order they were last used in, the longest unused first.</summary>
    private readonly LinkedList<RasterKey> inUse = [];
    private readonly HashSet<RasterKey> ordered = [];
    private readonly ConcurrentQueue<(RasterKey Key, SKImage? Image)> arrived = new();
    private readonly Stage stage;
    private readonly Action wake;
    private int frame;
    private bool grew;
    private long screenPixels;
    private volatile bool disposed;

    internal RasterCache(Stage stage)
    {
        this.stage = stage;
        wake = () =>
        {
            if (!arrived.IsEmpty)
                stage.Invalidate();
        };
    }

    public long BudgetBytes { get; set; } = LeastBudget;
    public long Bytes { get; private set; }

    /// <summary>How many times a picture has been rasterised.</summary>
    public int Made { get; private set; }

    /// <summary>How many rasters the workers are making.</summary>
    public int Ordered => ordered.Count;

    /// <summary>Whether rasters have been made that a frame has yet to take in.</summary>
    internal bool HasArrivals => !arrived.IsEmpty;

    public void Dispose()
    {
        disposed = true;
        TakeArrivals();
        foreach (var raster in rasters.Values)
            raster.Image.Dispose();
        rasters.Clear();
        inUse.Clear();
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

    /// <summary>The raster at once, made here if it has to be.</summary>
    internal SKImage Get(in RasterKey key)
    {
        ref var known = ref CollectionsMarshal.GetValueRefOrNullRef(rasters, key);
        if (!Unsafe.IsNullRef(ref known))
        {
            if (known.LastUsed != frame)
            {
                known.LastUsed = frame;
                inUse.Remove(known.InUse);
                inUse.AddLast(known.InUse);
            }

            return known.Image;
        }

        var image = key.Sprite.Rasterize(key.Width, key.Height, key.Border, key.Turn, key.Tile);
        Keep(key, image, frame);
        return image;
    }

    /// <summary>Whether a raster is there. If not, a worker makes it, and its arrival draws the frame again.</summary>
    internal bool IsAtHand(in RasterKey key)
    {
        if (Has(key))
            return true;

        Order(key);
        return false;
    }

    /// <summary>Has a worker make a raster, unless one is on it already.</summary>
    internal void Order(RasterKey key)
    {
        if (Has(key) || !ordered.Add(key))
            return;

        Task.Factory.StartNew(
            () =>
            {
                SKImage? image = null;
                try
                {
                    image = key.Sprite.Rasterize(key.Width, key.Height, key.Border, key.Turn, key.Tile);
                }
                catch (Exception exception)
                {
                    Log.Exception(exception, $"Rasterising {key.Sprite}");
                }

                arrived.Enqueue((key, image));
                if (disposed)
                    TakeArrivals();
                else
                    stage.Post(wake);
            },
            CancellationToken.None,
            TaskCreationOptions.DenyChildAttach,
            stage.Platform.Workers);
    }

    /// <summary>A raster if it is there; if not, a worker makes it, and meanwhile the largest plain one at hand will do.</summary>
    internal RasterKey OrLargestAtHand(in RasterKey wanted)
    {
        if (Has(wanted) || LargestOf(wanted.Sprite) is not { } atHand)
            return wanted;

        Order(wanted);
        return atHand;
    }

    private RasterKey? LargestOf(Sprite sprite)
    {
        RasterKey? best = null;
        foreach (var key in rasters.Keys)
        {
            if (key.Sprite == sprite && key.IsPlain && key.Tile.IsEmpty && key.Width > (best?.Width ?? 0))
                best = key;
        }

        return best;
    }

    /// <summary>Takes in what the workers have made since the last frame.</summary>
    internal void TakeArrivals()
    {
        while (arrived.TryDequeue(out var arrival))
        {
            if (disposed)
            {
                arrival.Image?.Dispose();
                continue;
            }

            // One that failed stays ordered, so that it is not tried again in every frame.
            if (arrival.Image is not { } image)
                continue;

            ordered.Remove(arrival.Key);
            if (Has(arrival.Key))
                image.Dispose();
            else
                Keep(arrival.Key, image, frame - 1);
        }
    }

    /// <summary>What this frame showed is kept even beyond the budget, or it would be rasterised anew in every frame.</summary>
    internal void EndFrame()
    {
        if (grew && Bytes > BudgetBytes)
            Trim();
        grew = false;
        frame++;
    }

    private static long SizeOf(SKImage image) => 4L * image.Width * image.Height;

    private void Keep(in RasterKey key, SKImage image, int lastUsed)
    {
        rasters[key] = (image, inUse.AddLast(key), lastUsed);
        Bytes += SizeOf(image);
        Made++;
        grew = true;
    }

    private void Trim()
    {
        // The order of use ends with what this frame showed, which stays.
        while (Bytes > BudgetBytes * 3 / 4 && inUse.First?.Value is { } key && rasters[key].LastUsed != frame)
        {
            rasters.Remove(key, out var raster);
            inUse.RemoveFirst();
            Bytes -= SizeOf(raster.Image);
            raster.Image.Dispose();
        }
    }
}
