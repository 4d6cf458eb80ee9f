/*
 * Maps a font name and a style to one of the engine's embedded typefaces, each loaded when first
 * asked for and then shared through the static fonts.
 */
namespace QZEngine;

/// <summary>The weight and slant of text.</summary>
[Flags]
public enum FontStyle { Normal = 0, Bold = 1, Italic = 2, BoldItalic = Bold | Italic }

/// <summary>A family of typefaces that ships inside the engine: one for each <see cref="FontStyle"/>.</summary>
public sealed class Font : Asset, ISceneText<Font>
{
    private readonly Lazy<Face>[] faces;

    /// <summary>
    /// The files must come in the order of the FontStyle values, normal, bold, italic, bold italic,
    /// since the indexer uses the style as position: Bold | Italic is 3, the fourth file.
    /// </summary>
    private Font(string name, params string[] files)
    {
        Name = name;
        faces = [.. files.Select(file => new Lazy<Face>(() => Face.Embedded(file)))];
    }

    public static Font Regular { get; } =
        new("regular", "OpenSans-Regular", "OpenSans-Bold", "OpenSans-Italic", "OpenSans-BoldItalic");

    public static Font Strong { get; } =
        new("strong", "OpenSans-SemiBold", "OpenSans-ExtraBold", "OpenSans-SemiBoldItalic", "OpenSans-ExtraBoldItalic");

    public static Font Narrow { get; } = new(
        "narrow", "OpenSans_Condensed-SemiBold", "OpenSans_Condensed-Bold",
        "OpenSans_Condensed-SemiBoldItalic", "OpenSans_Condensed-BoldItalic");

    public string Name { get; }

    /// <summary>
    /// The mask drops unknown bits, so the index stays within 0 to 3.
    /// </summary>
    internal Face this[FontStyle style] => faces[(int)(style & FontStyle.BoldItalic)].Value;

    /// <summary>
    /// Matches case and all, so what ToString gives reads back as the same instance.
    /// </summary>
    public static Font Parse(string text) => Array.Find([Regular, Strong, Narrow], font => font.Name == text)
        ?? throw new FormatException($"\"{text}\" is not a font: there are regular, strong and narrow.");

    public override string ToString() => Name;
}
