using System.Collections.Concurrent;
using SkiaSharp;

namespace QZEngine;

/// <summary>A vector picture from the assets' "art" folder. It never changes, so all stages and threads share it.</summary>
public sealed class Sprite : Asset, ISceneText<Sprite>
{
    private const string Folder = "art";
    private const string Extension = ".svg";
    private const long GarbageBetweenCollections = 24 << 20;

    private static readonly ConcurrentDictionary<string, Sprite> byPath = new();

    private readonly Lazy<SKPicture> picture;

    private Sprite(string name, string path)
    {
        Name = name;
        (Size, Border) = SvgFile.ReadHeader(path);
        picture = new Lazy<SKPicture>(() => SvgFile.ReadPicture(path));
    }

    public string Name { get; }

    /// <summary>The size of the picture's view box.</summary>
    public Vector2 Size { get; }

    /// <summary>The edges that keep their size when the picture is stretched; all zero for most pictures.</summary>
    public Insets Border { get; }

    /// <summary>The picture at a path without folder or extension, such as "ui/panel".</summary>
    public static Sprite Named(string name) => Load(Stage.Current.Platform.Assets, name);

    public static Sprite Load(AssetFolder assets, string name) =>
        byPath.GetOrAdd(assets.Require($"{Folder}/{name}{Extension}"), static (path, name) => new Sprite(name, path), name);

    public static Sprite Parse(string text) => Named(text);

    /// <summary>Reads every picture on another thread, so that no frame has to wait for one.</summary>
    /// <param name="first">How the names of the pictures that are needed soonest begin.</param>
    public static Task WarmAsync(AssetFolder assets, params string[] first) => Task.Run(() =>
    {
        var names = assets.List(Folder, "*" + Extension).Select(file => file[(Folder.Length + 1)..^Extension.Length]);
        long collectedAt = GC.GetAllocatedBytesForCurrentThread();
        foreach (string name in names.OrderBy(
            name => first.TakeWhile(prefix => !name.StartsWith(prefix, StringComparison.Ordinal)).Count()))
        {
            Stage.RunIsolated(() => _ = Load(assets, name).picture.Value);

            // A document outlives the young generations while it is read, so its remains would otherwise pile up in the old
            // one until the last picture: a third more memory at the start than the game ever needs again.
            if (GC.GetAllocatedBytesForCurrentThread() - collectedAt > GarbageBetweenCollections)
            {
                GC.Collect();
                collectedAt = GC.GetAllocatedBytesForCurrentThread();
            }
        }
    });

    /// <summary>The picture in pixels. Given a border in pixels, its edges take that size and its middle the rest.</summary>
    /// <param name="turn">Degrees anticlockwise about the middle. The image grows to hold the corners.</param>
    /// <param name="part">Pixels of the unturned picture to keep, from its top left corner; none keeps all.</param>
    public SKImage Rasterize(int width, int height, Insets border = default, float turn = 0, SKRectI part = default)
    {
        var turning = SKMatrix.CreateRotationDegrees(-turn);
        var room = turning.MapRect(SKRect.Create(width, height));
        var kept = part.IsEmpty ? SKRectI.Create((int)MathF.Ceiling(room.Width), (int)MathF.Ceiling(room.Height)) : part;
        using var bitmap = new SKBitmap(kept.Width, kept.Height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        if (part.IsEmpty)
            canvas.Translate(bitmap.Width / 2f - room.MidX, bitmap.Height / 2f - room.MidY);
        else
            canvas.Translate(-part.Left, -part.Top);
        canvas.Concat(turning);

        var cuts = border == default ? default : Border;
        var (source, target) = (Slices(Size, cuts), Slices(new Vector2(width, height), border));
        foreach (var (from, to) in source.Zip(target).Where(slice => HasArea(slice.First) && HasArea(slice.Second)))
        {
            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.ClipRect(to, antialias: turn != 0 && border == default);
            canvas.Translate(to.Left, to.Top);
            canvas.Scale(to.Width / from.Width, to.Height / from.Height);
            canvas.Translate(-from.Left, -from.Top);
            canvas.Scale(Size.X / picture.Value.CullRect.Width, Size.Y / picture.Value.CullRect.Height);
            canvas.DrawPicture(picture.Value);
        }

        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    public override string ToString() => Name;

    private static bool HasArea(SKRect rect) => rect is { Width: > 0, Height: > 0 };

    private static IEnumerable<SKRect> Slices(Vector2 size, Insets border)
    {
        float[] xs = [0, border.Left, size.X - border.Right, size.X];
        float[] ys = [0, border.Top, size.Y - border.Bottom, size.Y];
        return Enumerable.Range(0, 9).Select(i => new SKRect(xs[i % 3], ys[i / 3], xs[i % 3 + 1], ys[i / 3 + 1]));
    }
}
