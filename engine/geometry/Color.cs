/*
 * Holds a colour as four floats and converts it to and from bytes and scene text. Parse wraps
 * TryParse, which reads hex digits itself and leaves other words to the platform's named colours.
 * Arithmetic does not clamp, so channels may leave 0 to 1 until ToByte limits them for ToString.
 */
using System.Globalization;

namespace QZEngine;

/// <summary>A colour with straight alpha; each channel runs from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1) : ISceneText<Color>
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => new(0, 0, 0, 0);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public static Color Lerp(Color from, Color to, float t) => new(
        float.Lerp(from.R, to.R, t), float.Lerp(from.G, to.G, t), float.Lerp(from.B, to.B, t), float.Lerp(from.A, to.A, t));

    public static Color Parse(string text) =>
        TryParse(text, out var color) ? color : throw new FormatException($"\"{text}\" is not a colour.");

    /// <summary>Reads "#RGB", "#RGBA", "#RRGGBB", "#RRGGBBAA", "clear" or an HTML colour name.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = Clear;
        if (text is not ['#', .. var digits])
            return text is "clear" || TryName(text.ToString(), out color);

        if (digits.Length is not (3 or 4 or 6 or 8)
            || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint value))
            return false;

        int channels = digits.Length is 3 or 6 ? 3 : 4;
        int bits = digits.Length / channels * 4;
        uint full = (1u << bits) - 1;
        // For "#F80", bits is 4 and full is 15: red is (0xF80 >> 8) & 15 = 15, giving 1, and green
        // is 8 / 15. Index 3 is beyond the three channels, so alpha is 1.
        float Channel(int index) => index < channels ? ((value >> ((channels - 1 - index) * bits)) & full) / (float)full : 1;

        color = new Color(Channel(0), Channel(1), Channel(2), Channel(3));
        return true;
    }

    /// <summary>The colour as "#RRGGBBAA".</summary>
    public override string ToString() => $"#{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}{ToByte(A):X2}";

    /// <summary>
    /// Clamped before the cast, so 1.2 gives 255 instead of overflowing the byte.
    /// </summary>
    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0, 1) * 255);

    private static bool TryName(string name, out Color color)
    {
        var named = System.Drawing.Color.FromName(name);
        // An unknown name yields all zeros here, so a failed parse still leaves Clear in the
        // result.
        color = FromBytes(named.R, named.G, named.B, named.A);
        return named.IsKnownColor;
    }
}
