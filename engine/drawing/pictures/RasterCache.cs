using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace QZEngine;

/// <summary>
/// The pictures that were rasterised lately, each once. Beyond its budget it lets go of those unused for longest. A raster
/// that would hold up a frame is made by the platform's workers, and comes into the cache at the start of a later frame.
/// One that cannot be made is logged, and never tried again.
/// </summary>
public sealed class RasterCache : IRasterStock, IDisposable
{
    /// <summary>The cache holds at least this much before it lets go of rasters.</summary>
    private const long LeastBudget = 16 << 20;

    /// <summary>On a large screen, such as one of twice the density, it holds this many screens of pixels.</summary>
    private const int ScreensHeld = 4;

    private readonly Dictionary<RasterKey, (SKImage Image, LinkedListNode<RasterKey> InUse, int LastUsed)> rasters = [];

    /// <summary>The rasters in the order they were last used in, the longest unused first.</summary>
    private readonly LinkedList<RasterKey> inUse = [];
    private readonly Dictionary<RasterKey, RasterOrder> ordered = [];

    /// <summary>The whole, plain rasters of each picture that are kept: the few that may stand in for any other.</summary>
    private readonly Dictionary<Sprite, List<RasterKey>> plain = [];

    /// <summary>Rasters that failed on the workers and in the frame, which are not tried again.</summary>
    private readonly HashSet<RasterKey> broken = [];

    /// <summary>Pictures whose failure is in the log: a picture is complained of once, however many rasters fail.</summary>
    private readonly ConcurrentDictionary<Sprite, bool> complainedOf = new();
    private readonly ConcurrentQueue<(RasterOrder Order, SKImage? Image, bool Left)> arrived = new();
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

    /// <summary>Makes a raster; a test may have it fail.</summary>
    internal Func<RasterKey, SKImage> Rasterize { get; set; } =
        static key => key.Sprite.Rasterize(key.Width, key.Height, key.Border, key.Turn, key.Tile);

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
        plain.Clear();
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

    bool IRasterStock.Has(in RasterKey key) => Has(key);

    RasterKey? IRasterStock.LargestOf(Sprite sprite) => LargestOf(sprite);

    /// <summary>What is kept, for a look at the cache from outside.</summary>
    internal IEnumerable<(RasterKey Key, SKImage Image)> Kept => rasters.Select(raster => (raster.Key, raster.Value.Image));

    /// <summary>The raster at once, made here if it has to be; null when it cannot be made.</summary>
    internal SKImage? GetOrMake(in RasterKey key)
    {
        ref var known = ref CollectionsMarshal.GetValueRefOrNullRef(rasters, key);
        if (!Unsafe.IsNullRef(ref known))
        {
            Use(ref known);
            return known.Image;
        }

        return MakeHere(key);
    }

    /// <summary>
    /// Has a worker make a raster, unless one is on it already, and its arrival draws the frame again. An order is
    /// dropped unless a frame asks for it again before a worker gets to it. A raster that is kept counts as used.
    /// </summary>
    internal void Order(RasterKey key)
    {
        ref var known = ref CollectionsMarshal.GetValueRefOrNullRef(rasters, key);
        if (!Unsafe.IsNullRef(ref known))
            Use(ref known);
        else if (ordered.TryGetValue(key, out var order))
            order.Want(frame);
        else if (!broken.Contains(key))
            Start(ordered[key] = new RasterOrder(key, frame));
    }

    internal RasterKey? LargestOf(Sprite sprite)
    {
        RasterKey? best = null;
        if (!plain.TryGetValue(sprite, out var ofSprite))
            return best;

        foreach (var key in ofSprite)
        {
            if (key.Width > (best?.Width ?? 0))
                best = key;
        }

        return best;
    }

    /// <summary>
    /// Takes in what the workers have made since the last frame. One that failed is tried once more; if that fails too,
    /// it is made here, in the frame, unless nobody wants it any more.
    /// </summary>
    internal void TakeArrivals()
    {
        while (arrived.TryDequeue(out var arrival))
        {
            var (order, image, left) = arrival;
            if (disposed)
            {
                image?.Dispose();
                continue;
            }

            if (image is null && !left && order.Failures == 0)
            {
                order.Retry(frame);
                Start(order);
                continue;
            }

            // Meanwhile a frame may have made it itself, which Keep allows for.
            ordered.Remove(order.Key);
            if (image is not null)
                Keep(order.Key, image, frame - 1);
            else if (!left && order.WantedIn >= frame - 1 && !Has(order.Key))
                MakeHere(order.Key);
        }
    }

    /// <summary>What this frame showed is kept even beyond the budget, or it would be rasterised anew in every frame.</summary>
    internal void EndFrame()
    {
        foreach (var order in ordered.Values)
        {
            if (order.WantedIn != frame)
                order.Drop();
        }

        if (grew && Bytes > BudgetBytes)
            Trim();
        grew = false;
        frame++;
    }

    private static long SizeOf(SKImage image) => 4L * image.Width * image.Height;

    private void Use(ref (SKImage Image, LinkedListNode<RasterKey> InUse, int LastUsed) known)
    {
        if (known.LastUsed == frame)
            return;

        known.LastUsed = frame;
        inUse.Remove(known.InUse);
        inUse.AddLast(known.InUse);
    }

    private void Start(RasterOrder order) => Task.Factory.StartNew(
        () =>
        {
            SKImage? image = null;
            bool left = !order.TryStart();
            try
            {
                image = left ? null : Rasterize(order.Key);
            }
            catch (Exception exception)
            {
                Complain(exception, order.Key.Sprite);
            }

            arrived.Enqueue((order, image, left));
            if (disposed)
                TakeArrivals();
            else
                stage.Post(wake);
        },
        CancellationToken.None,
        TaskCreationOptions.DenyChildAttach,
        stage.Platform.Workers);

    /// <summary>Makes a raster in the frame; one that cannot be made is logged, and never made nor ordered again.</summary>
    private SKImage? MakeHere(in RasterKey key)
    {
        if (broken.Contains(key))
            return null;

        try
        {
            var image = Rasterize(key);
            Keep(key, image, frame);
            return image;
        }
        catch (Exception exception)
        {
            Complain(exception, key.Sprite);
            broken.Add(key);
            return null;
        }
    }

    private void Complain(Exception exception, Sprite sprite)
    {
        if (complainedOf.TryAdd(sprite, true))
            Log.Exception(exception, $"Rasterising {sprite}");
    }

    /// <summary>Keeps a raster, unless one of the same key is kept already, which stays.</summary>
    private void Keep(in RasterKey key, SKImage image, int lastUsed)
    {
        if (rasters.ContainsKey(key))
        {
            image.Dispose();
            return;
        }

        rasters[key] = (image, inUse.AddLast(key), lastUsed);
        if (key.IsPlain && key.Tile.IsEmpty)
            (CollectionsMarshal.GetValueRefOrAddDefault(plain, key.Sprite, out _) ??= []).Add(key);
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
            if (plain.TryGetValue(key.Sprite, out var ofSprite) && ofSprite.Remove(key) && ofSprite.Count == 0)
                plain.Remove(key.Sprite);
            Bytes -= SizeOf(raster.Image);
            raster.Image.Dispose();
        }
    }
}
