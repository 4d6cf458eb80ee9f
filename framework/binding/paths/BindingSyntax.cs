namespace QZFramework;

/// <summary>Takes binding texts apart, leaving alone whatever stands in quotes or brackets.</summary>
internal static class BindingSyntax
{
    /// <summary>The trimmed pieces between separators; none for a blank text.</summary>
    public static string[] Split(string text, char separator)
    {
        if (string.IsNullOrWhiteSpace(text))
            return [];

        string masked = Mask(text);
        List<string> pieces = [];
        foreach (var piece in masked.AsSpan().Split(separator))
            pieces.Add(text[piece].Trim());
        return [.. pieces];
    }

    /// <summary>The text at its full length, with the insides of quotes and brackets blotted out.</summary>
    public static string Mask(string text)
    {
        char[] masked = text.ToCharArray();
        var (depth, quoted) = (0, false);
        for (int i = 0; i < text.Length; i++)
        {
            bool wasInside = quoted || depth > 0;
            quoted ^= text[i] == '\'';
            if (!quoted)
                depth += text[i] is '(' or '[' ? 1 : text[i] is ')' or ']' ? -1 : 0;
            if (wasInside && (quoted || depth > 0))
                masked[i] = '_';
        }

        return depth == 0 && !quoted
            ? new string(masked)
            : throw new FormatException($"\"{text}\" leaves a quote or bracket open.");
    }
}
