using System.Collections.Concurrent;
using System.Text;
using SkiaSharp;

namespace QZEngine;

/// <summary>The shape of one character in a typeface, and how far it moves the pen, in ems.</summary>
internal readonly record struct Glyph(Face Face, ushort Id, float Advance);

/// <summary>One typeface. It borrows the characters it lacks from the system's fonts. Any thread may use it.</summary>
internal sealed class Face(SKTypeface typeface)
{
    private const float MeasuringSize = 256;

    private static readonly ConcurrentDictionary<(string Family, int Weight, SKFontStyleSlant Slant), Face> systemFaces = new();

    private readonly ConcurrentDictionary<Rune, Glyph> glyphs = new();

    public static Face Embedded(string name)
    {
        using var file = typeof(Face).Assembly.GetManifestResourceStream($"{name}.ttf");
        using var data = SKData.Create(file);
        return new Face(SKTypeface.FromData(data));
    }

    public Glyph GlyphOf(Rune character) => glyphs.GetOrAdd(character, static (character, face) => face.Find(character), this);

    /// <summary>Unhinted and placed between pixels, so that a text keeps its shape and its line breaks at every scale.</summary>
    public SKFont At(float size) => new(typeface, size)
    {
        Subpixel = true,
        LinearMetrics = true,
        Hinting = SKFontHinting.None,
        Edging = SKFontEdging.Antialias,
    };

    private Glyph Find(Rune character)
    {
        var own = Measure(character);
        if (own.Id != 0 || SKFontManager.Default.MatchCharacter(null, typeface.FontStyle, null, character.Value) is not { } other)
            return own;

        return systemFaces.GetOrAdd((other.FamilyName, other.FontWeight, other.FontSlant), new Face(other)).Measure(character);
    }

    private Glyph Measure(Rune character)
    {
        using var font = At(MeasuringSize);
        ushort id = font.GetGlyph(character.Value);
        return new Glyph(this, id, font.MeasureText([id]) / MeasuringSize);
    }
}
