using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace QZEngine;

/// <summary>Reads the tags of rich text: b, i, u, br, color, size, style, link and a. Anything else is just text.</summary>
public static partial class Markup
{
    /// <summary>The word joiner, which is never shown and never part of a tag.</summary>
    internal const char Guard = '\u2060';

    private const float LargestSize = 1000;

    private static readonly Color linkColor = Color.FromBytes(0x3D, 0x9B, 0xE9);

    [GeneratedRegex("""\G<(?<closing>/)?(?<name>[a-zA-Z]+)(?:(?: href)?="?(?<value>[^<>"\u2060]*)"?)?>""")]
    private static partial Regex Tag { get; }

    /// <summary>Makes a value safe to insert into rich text. It looks the same as before, in plain text too.</summary>
    public static string Escape(string value) => value.Replace("<", $"<{Guard}").Replace(">", $"{Guard}>");

    /// <summary>What a reader sees of rich text, for places that know no tags.</summary>
    public static string ToPlain(string text) =>
        string.Concat(Read(text, new TextStyle(1, FontStyle.Normal), rich: true).Select(letter => letter.Rune));

    internal static List<StyledRune> Read(string text, TextStyle plain, bool rich)
    {
        List<StyledRune> runes = new(text.Length);
        List<(string Name, string Value)> open = [];
        var style = plain;
        for (int at = 0, length; at < text.Length; at += length)
        {
            if (rich && text[at] == '<' && Tag.Match(text, at) is { Success: true } tag)
            {
                length = tag.Length;
                if (tag.Value == "<br>")
                {
                    runes.Add(new StyledRune(new Rune('\n'), at, style));
                    continue;
                }

                if (Follow(tag, open, plain))
                {
                    style = Apply(open, plain);
                    continue;
                }
            }

            Rune.DecodeFromUtf16(text.AsSpan(at), out var rune, out length);
            if (rune.Value != Guard)
                runes.Add(new StyledRune(rune, at, style));
        }

        return runes;
    }

    /// <summary>Opens or closes a tag, in any order; false when it is none of ours.</summary>
    private static bool Follow(Match tag, List<(string Name, string Value)> open, TextStyle plain)
    {
        var (name, value) = (tag.Groups["name"].Value.ToLowerInvariant(), tag.Groups["value"].Value);
        if (tag.Groups["closing"].Success)
        {
            if (open.FindLastIndex(other => other.Name == name) is >= 0 and var place)
                open.RemoveAt(place);
            return name is "b" or "i" or "u" or "color" or "size" or "style" or "link" or "a";
        }

        bool known = Apply(name, value, plain, plain) is not null;
        if (known)
            open.Add((name, value));
        return known;
    }

    private static TextStyle Apply(List<(string Name, string Value)> open, TextStyle plain) =>
        open.Aggregate(plain, (style, tag) => Apply(tag.Name, tag.Value, style, plain)!);

    private static TextStyle? Apply(string name, string value, TextStyle style, TextStyle plain) => name switch
    {
        "b" => style with { FontStyle = style.FontStyle | FontStyle.Bold },
        "i" => style with { FontStyle = style.FontStyle | FontStyle.Italic },
        "u" => style with { Underlined = true },
        "color" when Color.TryParse(value, out var color) => style with { Color = color },
        "size" when ReadSize(value, plain.Size) is > 0 and <= LargestSize and var size => style with { Size = size },
        "style" when value.Equals("Link", StringComparison.OrdinalIgnoreCase) =>
            style with { Color = linkColor, Underlined = true },
        "link" or "a" => style with { Link = value },
        _ => null,
    };

    private static float ReadSize(string value, float plain) => value switch
    {
        [.. var percent, '%'] => plain * Number(percent) / 100,
        ['+' or '-', ..] => plain + Number(value),
        _ => Number(value),
    };

    private static float Number(string text) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out float value) ? value : float.NaN;
}
