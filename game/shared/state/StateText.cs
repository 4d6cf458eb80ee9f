using System.Globalization;
using System.Text;

namespace Kelvaro.Shared;

/// <summary>The syntax of the match state text: sections of comma-separated whole numbers, each closed by '#'.</summary>
public static class StateText
{
    public static string Write(IEnumerable<List<int>> sections)
    {
        var text = new StringBuilder(512);
        foreach (var section in sections)
        {
            for (var i = 0; i < section.Count; i++)
                text.Append(CultureInfo.InvariantCulture, $"{(i > 0 ? "," : "")}{section[i]}");
            text.Append('#');
        }

        return text.ToString();
    }

    /// <summary>Splits a text into its sections. Whatever follows the last '#' is no section.</summary>
    /// <exception cref="FormatException">A piece is not a 32-bit number.</exception>
    public static List<List<int>> Read(ReadOnlySpan<char> text)
    {
        List<List<int>> sections = [];
        while (text.IndexOf('#') is var end and >= 0)
        {
            sections.Add(ReadSection(text[..end]));
            text = text[(end + 1)..];
        }

        return sections;
    }

    private static List<int> ReadSection(ReadOnlySpan<char> section)
    {
        List<int> numbers = [];
        foreach (var range in section.Split(','))
        {
            var piece = section[range];
            if (int.TryParse(piece, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
                numbers.Add(number);
            else if (!piece.IsEmpty)
                throw new FormatException($"\"{piece[..Math.Min(piece.Length, 20)]}\" is not a number");
        }

        return numbers;
    }
}
