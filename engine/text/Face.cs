using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using System.Text;
using HarfBuzzSharp;
using SkiaSharp;

namespace QZEngine;

/// <summary>One typeface. It borrows the characters it lacks from the system's fonts. Any thread may use it.</summary>
internal sealed class Face
{
    /// <summary>
    /// The runs of all typefaces are kept within this many bytes: the words of many screens and of a long conversation.
    /// Past it, those unused for longest go, and are shaped anew if they come back.
    /// </summary>
    public const long MostKeptBytes = 4 << 20;

    private static readonly ConcurrentDictionary<(string Family, int Weight, SKFontStyleSlant Slant), Face> systemFaces = new();

    /// <summary>Guards the runs of all typefaces, which share one order of use.</summary>
    private static readonly Lock keeping = new();

    /// <summary>The runs in the order of their last use, the longest unused first.</summary>
    private static readonly LinkedList<(Face Face, string Key)> byUse = [];

    private readonly SKTypeface typeface;
    private readonly Lazy<Shaper> shaper;
    private readonly ConcurrentDictionary<Rune, Face> fallbacks = new();
    private readonly Dictionary<string, (ShapedRun Run, LinkedListNode<(Face, string)> Use)> runs = [];
    private readonly Dictionary<string, (ShapedRun Run, LinkedListNode<(Face, string)> Use)>
        .AlternateLookup<ReadOnlySpan<char>> runsByText;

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

    /// <summary>How many bytes the runs of all typefaces take.</summary>
    public static long KeptBytes { get; private set; }

    /// <param name="key">The direction, '&lt;' or '&gt;', then the characters as UTF-16.</param>
    public ShapedRun Shape(ReadOnlySpan<char> key, ReadOnlySpan<int> text, Script script)
    {
        lock (keeping)
        {
            if (Use(key) is { } kept)
                return kept;
        }

        // Shaped outside the lock, so that no other thread waits for it. Two may shape one run at once; the first keeps it.
        var run = new ShapedRun(this, shaper.Value.Font, text, key[0] == '<', script);
        lock (keeping)
        {
            return Use(key) ?? Keep(key.ToString(), run);
        }
    }

    /// <summary>A run that is kept, which becomes the last used. Under the lock.</summary>
    private ShapedRun? Use(ReadOnlySpan<char> key)
    {
        if (!runsByText.TryGetValue(key, out var kept))
            return null;

        byUse.Remove(kept.Use);
        byUse.AddLast(kept.Use);
        return kept.Run;
    }

    /// <summary>Keeps a run, and lets go of those unused for longest beyond the bytes of all. Under the lock.</summary>
    private ShapedRun Keep(string key, ShapedRun run)
    {
        runs[key] = (run, byUse.AddLast((this, key)));
        KeptBytes += BytesOf(key, run);
        while (KeptBytes > MostKeptBytes && byUse.First!.Value is var (face, oldest) && !ReferenceEquals(oldest, key))
        {
            face.runs.Remove(oldest, out var gone);
            byUse.RemoveFirst();
            KeptBytes -= BytesOf(oldest, gone.Run);
        }

        return run;
    }

    /// <summary>A run and its key, with about what the dictionary and the order of use spend on them.</summary>
    private static long BytesOf(string key, ShapedRun run) => run.Bytes + 2L * key.Length + 120;

    private static Shaper Open(SKTypeface typeface)
    {
        // The shaper reads the font where the typeface holds it: in memory, or mapped from its file. Only a font that
        // lies nowhere to be read is copied, outside the collected heap. Either way it stays there for good.
        var stream = typeface.OpenStream(out int index);
        var data = stream.GetMemoryBase();
        if (data == IntPtr.Zero)
        {
            data = Marshal.AllocHGlobal(stream.Length);
            stream.Read(data, stream.Length);
        }

        var blob = new Blob(data, stream.Length, MemoryMode.ReadOnly);
        var face = new HarfBuzzSharp.Face(blob, index);
        var font = new HarfBuzzSharp.Font(face);
        font.SetFunctionsOpenType();
        font.SetScale(ShapedRun.Units, ShapedRun.Units);
        return new Shaper(stream, blob, face, font);
    }

    /// <summary>The font that shapes text, with the face, the data and the stream under it, which must live as long.</summary>
    private sealed record Shaper(SKStreamAsset Stream, Blob Data, HarfBuzzSharp.Face Face, HarfBuzzSharp.Font Font);

    private Face Find(Rune character)
    {
        if (Covers(character)
            || SKFontManager.Default.MatchCharacter(null, typeface.FontStyle, null, character.Value) is not { } other)
            return this;

        return systemFaces.GetOrAdd((other.FamilyName, other.FontWeight, other.FontSlant), _ => new Face(other));
    }
}
