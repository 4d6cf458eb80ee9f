using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using System.Text;
using HarfBuzzSharp;
using SkiaSharp;

namespace QZEngine;

/// <summary>One typeface. It borrows the characters it lacks from the system's fonts. Any thread may use it.</summary>
internal sealed class Face
{
    /// <summary>Enough for the names and labels of many screens; past it, the runs are shaped anew.</summary>
    private const int KeptRuns = 20_000;

    private static readonly ConcurrentDictionary<(string Family, int Weight, SKFontStyleSlant Slant), Face> systemFaces = new();

    private readonly SKTypeface typeface;
    private readonly Lazy<Shaper> shaper;
    private readonly ConcurrentDictionary<Rune, Face> fallbacks = new();
    private readonly Lock shaping = new();
    private readonly Dictionary<string, ShapedRun> runs = [];
    private readonly Dictionary<string, ShapedRun>.AlternateLookup<ReadOnlySpan<char>> runsByText;

    private Face(SKTypeface typeface)
    {
        this.typeface = typeface;
        shaper = new Lazy<Shaper>(() => Open(typeface));
        runsByText = runs.GetAlternateLookup<ReadOnlySpan<char>>();
    }

    public static Face Embedded(string name)
    {
        using var file = typeof(Face).Assembly.GetManifestResourceStream($"{name}.ttf");
        using var data = SKData.Create(file);
        return new Face(SKTypeface.FromData(data));
    }

    /// <summary>This face, or the system's face that shows a character this one lacks.</summary>
    public Face For(Rune character) => fallbacks.GetOrAdd(character, static (character, face) => face.Find(character), this);

    public bool Covers(Rune character) => shaper.Value.Font.TryGetGlyph(character.Value, out _);

    /// <summary>Unhinted and placed between pixels, so that a text keeps its shape and its line breaks at every scale.</summary>
    public SKFont At(float size) => new(typeface, size)
    {
        Subpixel = true,
        LinearMetrics = true,
        Hinting = SKFontHinting.None,
        Edging = SKFontEdging.Antialias,
    };

    /// <param name="key">The direction, '&lt;' or '&gt;', then the characters as UTF-16.</param>
    public ShapedRun Shape(ReadOnlySpan<char> key, ReadOnlySpan<int> text, Script script)
    {
        lock (shaping)
        {
            if (runsByText.TryGetValue(key, out var run))
                return run;

            if (runs.Count >= KeptRuns)
                runs.Clear();
            run = new ShapedRun(this, shaper.Value.Font, text, key[0] == '<', script);
            runsByText[key] = run;
            return run;
        }
    }

    private static Shaper Open(SKTypeface typeface)
    {
        // The shaper reads the font where it lies, so it lies outside the collected heap, for good.
        using var stream = typeface.OpenStream(out int index);
        var data = Marshal.AllocHGlobal(stream.Length);
        stream.Read(data, stream.Length);
        var blob = new Blob(data, stream.Length, MemoryMode.ReadOnly);
        var face = new HarfBuzzSharp.Face(blob, index);
        var font = new HarfBuzzSharp.Font(face);
        font.SetFunctionsOpenType();
        font.SetScale(ShapedRun.Units, ShapedRun.Units);
        return new Shaper(blob, face, font);
    }

    /// <summary>The font that shapes text, with the face and the data under it, which must live as long.</summary>
    private sealed record Shaper(Blob Data, HarfBuzzSharp.Face Face, HarfBuzzSharp.Font Font);

    private Face Find(Rune character)
    {
        if (Covers(character) || SKFontManager.Default.MatchCharacter(null, typeface.FontStyle, null, character.Value) is not { } other)
            return this;

        return systemFaces.GetOrAdd((other.FamilyName, other.FontWeight, other.FontSlant), _ => new Face(other));
    }
}
