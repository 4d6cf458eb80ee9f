using SkiaSharp;

namespace QZEngine;

/// <summary>
/// A picture at one size in pixels, sliced to a border and turned anticlockwise by some degrees; or one tile of it, in
/// pixels from its top left corner.
/// </summary>
internal readonly record struct RasterKey(
    Sprite Sprite, int Width, int Height, Insets Border = default, float Turn = 0, SKRectI Tile = default)
{
    public const int LongestSide = 4096;
    public const int MostPixels = 3840 * 2160;
    public const int TileSide = 256;

    public SKSizeI Size => new(Width, Height);

    /// <summary>Whether the raster is the whole picture, evenly stretched, and so can be shown at any size and angle.</summary>
    public bool IsPlain => Border == default && Turn == 0;

    /// <param name="borderDensity">Pixels to a unit of the picture's border; 0 stretches the whole picture.</param>
    public static RasterKey Exact(Sprite sprite, Vector2 pixels, Vector2 borderDensity, float turn)
    {
        // The nudge keeps a size of just a half from flipping between two rasters with the rounding of each move.
        var size = Vector2.Round(pixels + new Vector2(0.01f));
        var start = Vector2.Round(new Vector2(sprite.Border.Left, sprite.Border.Top) * borderDensity);
        var end = Vector2.Round(new Vector2(sprite.Border.Right, sprite.Border.Bottom) * borderDensity);
        end = Vector2.Min(end, size - start);
        return new RasterKey(sprite, (int)size.X, (int)size.Y, new Insets(start.X, start.Y, end.X, end.Y), turn);
    }

    /// <summary>The tile in a column and row, smaller at the right and bottom edges.</summary>
    public RasterKey TileAt(int column, int row) => this with
    {
        Tile = SKRectI.Intersect(
            SKRectI.Create(column * TileSide, row * TileSide, TileSide, TileSide), SKRectI.Create(Width, Height)),
    };

    /// <summary>The nearest of a few coarse sizes that is at least as large, so that a zoom needs few rasters.</summary>
    public static RasterKey Coarse(Sprite sprite, float scale)
    {
        float step = MathF.Pow(2, MathF.Ceiling(MathF.Log2(scale) * 2) / 2);
        var size = Vector2.Clamp(Vector2.Round(sprite.Size * step), Vector2.One, new Vector2(LongestSide / 2));
        return new RasterKey(sprite, (int)size.X, (int)size.Y);
    }
}
