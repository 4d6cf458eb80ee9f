using SkiaSharp;

namespace QZEngine;

/// <summary>
/// Paints placed shapes onto a Skia canvas, whose y runs downwards. What is upright is snapped to whole pixels,
/// which is both sharper and several times quicker than filtering it.
/// </summary>
internal sealed partial class Painter(Stage stage) : IDisposable
{
    private const int MostFilters = 256;

    private static readonly SKSamplingOptions smooth = new(SKFilterMode.Linear);

    /// <summary>
    /// About a quarter of the cost of filtering, for a raster shown only for the few frames after a sudden change.
    /// </summary>
    private static readonly SKSamplingOptions quick = SKSamplingOptions.Default;

    private readonly SKPaint shapePaint = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
    private readonly SKPaint rasterPaint = new();
    private readonly Dictionary<Tint, SKColorFilter> filters = [];
    private Tint rasterTint = Tint.None;
    private SKCanvas canvas = null!;
    private float screenHeight;
    private bool inPixels;

    public RasterCache Rasters { get; } = new(stage);

    /// <summary>Set when something was painted roughly and will be sharper in the next frame.</summary>
    public bool WantsAnotherFrame { get; set; }

    /// <summary>Whether this frame is drawn only to sharpen the one before.</summary>
    public bool SceneIsStill { get; private set; }

    public void Begin(SKCanvas target, float height, bool sceneIsStill)
    {
        (canvas, screenHeight, SceneIsStill) = (target, height, sceneIsStill);
        inPixels = WantsAnotherFrame = false;
    }

    public void FillRect(in PlaneMap map, Rect area, Tint tint)
    {
        UseShapePaint(tint, strokeWidth: 0);
        canvas.DrawRect(Enter(map, area), shapePaint);
    }

    /// <summary>Copies a raster pixel for pixel, with its middle at a screen point.</summary>
    public void CopyRaster(SKImage raster, Vector2 middle, Tint tint)
    {
        UseRasterPaint(tint);
        EnterPixels();
        var (left, top) = (Snap(middle.X - raster.Width / 2f), Snap(screenHeight - middle.Y - raster.Height / 2f));
        canvas.DrawImage(raster, left, top, SKSamplingOptions.Default, rasterPaint);
    }

    /// <summary>Draws a raster enlarged or reduced about its middle, which lies at a screen point.</summary>
    /// <param name="roughly">Whether to take the nearest pixel rather than filter.</param>
    public void ScaleRaster(SKImage raster, Vector2 middle, float scale, Tint tint, bool roughly = false)
    {
        UseRasterPaint(tint);
        EnterPixels();
        var size = new SKSize(raster.Width * scale, raster.Height * scale);
        var shown = SKRect.Create(middle.X - size.Width / 2, screenHeight - middle.Y - size.Height / 2, size.Width, size.Height);
        canvas.DrawImage(raster, shown, roughly ? quick : smooth, rasterPaint);
    }

    /// <summary>Stretches a raster over a local rectangle, or only the part of that within another.</summary>
    /// <param name="roughly">Whether to take the nearest pixel rather than filter.</param>
    public void StretchRaster(
        in PlaneMap map, SKImage raster, Rect area, Tint tint, Rect? within = null, bool roughly = false)
    {
        var sampling = roughly ? quick : smooth;
        UseRasterPaint(tint);
        EnterPlane(map);
        rasterPaint.IsAntialias = !map.IsUpright;
        if (within is { } part)
        {
            canvas.Save();
            canvas.ClipRect(Flip(part), antialias: !map.IsUpright);
            canvas.DrawImage(raster, Flip(area), sampling, rasterPaint);
            canvas.Restore();
        }
        else
            canvas.DrawImage(raster, Flip(area), sampling, rasterPaint);
        rasterPaint.IsAntialias = false;
    }

    /// <summary>The pixels of a raster stretched over a local rectangle that fall within the canvas's clip.</summary>
    public SKRectI ShownPart(in PlaneMap map, Rect area, SKSizeI raster)
    {
        var onScreen = ToPixels(map.Enclose(area));
        var shown = SKRect.Intersect(onScreen, canvas.DeviceClipBounds);
        if (shown.IsEmpty)
            return SKRectI.Empty;

        var (across, down) = (raster.Width / onScreen.Width, raster.Height / onScreen.Height);
        var part = SKRectI.Ceiling(outwards: true, value: new SKRect(
            (shown.Left - onScreen.Left) * across, (shown.Top - onScreen.Top) * down,
            (shown.Right - onScreen.Left) * across, (shown.Bottom - onScreen.Top) * down));
        return SKRectI.Intersect(part, SKRectI.Create(raster));
    }

    /// <summary>Stretches the middle of a raster, and shows a pixel of its border <paramref name="scale"/> units large.</summary>
    public void DrawSlices(in PlaneMap map, SKImage raster, SKRectI middle, float scale, Rect area, Tint tint)
    {
        UseRasterPaint(tint);
        EnterPlane(map with { X = map.X * scale, Y = map.Y * scale });
        var target = Flip(new Rect(area.Min / scale, area.Size / scale));
        canvas.DrawImageNinePatch(raster, middle, target, SKFilterMode.Linear, rasterPaint);
    }

    /// <summary>Draws glyphs that were set downwards from a local point, filled or as an outline of the given width.</summary>
    public void DrawGlyphs(in PlaneMap map, SKTextBlob glyphs, Vector2 origin, Tint tint, float outline = 0)
    {
        UseShapePaint(tint, 2 * outline);
        EnterPlane(map);
        canvas.DrawText(glyphs, origin.X, -origin.Y, shapePaint);
    }

    public void Dispose()
    {
        DropFilters();
        Rasters.Dispose();
        shapePaint.Dispose();
        rasterPaint.Dispose();
        layerPaint.Dispose();
        roundRect.Dispose();
        outline.Dispose();
    }

    /// <summary>Rounds, with the tie moved off the half so that centred things do not flicker between two pixels.</summary>
    private static float Snap(float value) => MathF.Floor(value + 0.51f);

    private static SKRect Flip(Rect local) => new(local.X, -local.Top, local.Right, -local.Y);

    private SKRect ToPixels(Rect screen) => new(screen.X, screenHeight - screen.Top, screen.Right, screenHeight - screen.Y);

    /// <summary>Sets the canvas up for a local rectangle, and answers that rectangle as the canvas now measures it.</summary>
    private SKRect Enter(in PlaneMap map, Rect area)
    {
        if (!map.IsUpright)
        {
            EnterPlane(map);
            return Flip(area);
        }

        EnterPixels();
        var shown = ToPixels(map.Enclose(area));
        var (left, top) = (Snap(shown.Left), Snap(shown.Top));

        // A hairline keeps one pixel rather than vanishing at some positions.
        float right = Math.Max(Snap(shown.Right), left + Math.Min(1, MathF.Ceiling(shown.Width)));
        float bottom = Math.Max(Snap(shown.Bottom), top + Math.Min(1, MathF.Ceiling(shown.Height)));
        return new SKRect(left, top, right, bottom);
    }

    private void EnterPixels()
    {
        if (!inPixels)
            canvas.ResetMatrix();
        inPixels = true;
    }

    private void EnterPlane(in PlaneMap map)
    {
        var (x, y, origin) = (Downwards(map.X), -Downwards(map.Y), Downwards(map.Origin));
        (x, y, origin) = (x / origin.Z, y / origin.Z, origin / origin.Z);
        if (!map.HasPerspective)
            (x.Z, y.Z) = (0, 0);
        if (map.IsUpright)
            (x.Y, y.X) = (0, 0);

        var matrix = new SKMatrix(x.X, y.X, origin.X, x.Y, y.Y, origin.Y, x.Z, y.Z, 1);
        canvas.SetMatrix(in matrix);
        inPixels = false;
    }

    private Vector3 Downwards(Vector3 point) => point with { Y = screenHeight * point.Z - point.Y };

    private void UseShapePaint(Tint tint, float strokeWidth)
    {
        shapePaint.Color = tint.ToSkia();
        shapePaint.IsStroke = strokeWidth > 0;
        shapePaint.StrokeWidth = strokeWidth;
    }

    private void UseRasterPaint(Tint tint)
    {
        if (tint == rasterTint)
            return;

        rasterTint = tint;
        rasterPaint.Color = tint.ToSkia();
        rasterPaint.ColorFilter = FilterFor(tint with { Color = tint.Color with { A = 1 } });
    }

    private SKColorFilter? FilterFor(Tint tint)
    {
        if (tint == Tint.None)
            return null;
        if (filters.TryGetValue(tint, out var filter))
            return filter;

        if (filters.Count == MostFilters)
            DropFilters();
        return filters[tint] = tint.CreateFilter();
    }

    private void DropFilters()
    {
        foreach (var filter in filters.Values)
            filter.Dispose();
        filters.Clear();
    }
}
