using SkiaSharp;

namespace QZEngine;

/// <summary>What is done to a graphic's colours: drained by <paramref name="Grey"/>, then multiplied by a colour.</summary>
internal readonly record struct Tint(Color Color, float Grey = 0)
{
    private static readonly Vector3 brightness = new(0.3f, 0.59f, 0.11f);

    public static Tint None => new(Color.White);

    public static Tint operator *(Tint a, Tint b) => new(a.Color * b.Color, Math.Max(a.Grey, b.Grey));

    /// <summary>Multiplies by a colour of the graphic's own, which is drained like the rest of it.</summary>
    public Tint Over(Color color)
    {
        var rgb = new Vector3(color.R, color.G, color.B);
        rgb = Vector3.Lerp(rgb, new Vector3(Vector3.Dot(rgb, brightness)), Grey);
        return this with { Color = Color * new Color(rgb.X, rgb.Y, rgb.Z, color.A) };
    }

    public SKColor ToSkia() => new(ToByte(Color.R), ToByte(Color.G), ToByte(Color.B), ToByte(Color.A));

    /// <summary>A filter that does this to a picture, all but the fading.</summary>
    public SKColorFilter CreateFilter()
    {
        // Blending can only darken.
        if (Grey == 0 && Color is { R: <= 1, G: <= 1, B: <= 1 })
            return SKColorFilter.CreateBlendMode(ToSkia().WithAlpha(255), SKBlendMode.Modulate);

        var red = Vector3.Lerp(Vector3.UnitX, brightness, Grey) * Color.R;
        var green = Vector3.Lerp(Vector3.UnitY, brightness, Grey) * Color.G;
        var blue = Vector3.Lerp(Vector3.UnitZ, brightness, Grey) * Color.B;
        return SKColorFilter.CreateColorMatrix(
        [
            red.X, red.Y, red.Z, 0, 0,
            green.X, green.Y, green.Z, 0, 0,
            blue.X, blue.Y, blue.Z, 0, 0,
            0, 0, 0, 1, 0,
        ]);
    }

    private static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
