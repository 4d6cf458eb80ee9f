using System.Globalization;
using System.Text;

namespace QZEngine;

/// <summary>The direction classes of characters, as far as the text of the game needs them.</summary>
internal enum BidiClass : byte { L, R, AL, EN, ES, ET, AN, CS, NSM, BN, B, S, WS, ON }

/// <summary>
/// Puts text of mixed direction in order: the implicit rules of the bidirectional algorithm. Explicit embeddings,
/// overrides and isolates are read as invisible, which is enough for names and chat lines.
/// </summary>
internal static class Bidi
{
    /// <summary>Every range whose class its general category does not tell, in order.</summary>
    private static readonly (int First, int Last, BidiClass Class)[] ranges =
    [
        (0x09, 0x09, BidiClass.S), (0x0A, 0x0A, BidiClass.B), (0x0B, 0x0B, BidiClass.S), (0x0C, 0x0C, BidiClass.WS),
        (0x0D, 0x0D, BidiClass.B), (0x1C, 0x1E, BidiClass.B), (0x1F, 0x1F, BidiClass.S), (0x20, 0x20, BidiClass.WS),
        (0x23, 0x25, BidiClass.ET), (0x2B, 0x2B, BidiClass.ES), (0x2C, 0x2C, BidiClass.CS), (0x2D, 0x2D, BidiClass.ES),
        (0x2E, 0x2F, BidiClass.CS), (0x30, 0x39, BidiClass.EN), (0x3A, 0x3A, BidiClass.CS), (0x85, 0x85, BidiClass.B),
        (0xA0, 0xA0, BidiClass.CS), (0xA2, 0xA5, BidiClass.ET), (0xB0, 0xB1, BidiClass.ET), (0xB2, 0xB3, BidiClass.EN),
        (0xB9, 0xB9, BidiClass.EN), (0x0590, 0x05FF, BidiClass.R), (0x0600, 0x0605, BidiClass.AN),
        (0x0606, 0x0607, BidiClass.ON), (0x0608, 0x0608, BidiClass.AL), (0x0609, 0x060A, BidiClass.ET),
        (0x060B, 0x060B, BidiClass.AL), (0x060C, 0x060C, BidiClass.CS), (0x060D, 0x065F, BidiClass.AL),
        (0x0660, 0x0669, BidiClass.AN), (0x066A, 0x066A, BidiClass.ET), (0x066B, 0x066C, BidiClass.AN),
        (0x066D, 0x06DC, BidiClass.AL), (0x06DD, 0x06DD, BidiClass.AN), (0x06DE, 0x06EF, BidiClass.AL),
        (0x06F0, 0x06F9, BidiClass.EN), (0x06FA, 0x07BF, BidiClass.AL), (0x07C0, 0x085F, BidiClass.R),
        (0x0860, 0x08FF, BidiClass.AL), (0x1680, 0x1680, BidiClass.WS), (0x2000, 0x200A, BidiClass.WS),
        (0x200B, 0x200D, BidiClass.BN), (0x200E, 0x200E, BidiClass.L), (0x200F, 0x200F, BidiClass.R),
        (0x2028, 0x2028, BidiClass.WS), (0x2029, 0x2029, BidiClass.B), (0x202A, 0x202E, BidiClass.BN),
        (0x202F, 0x202F, BidiClass.CS), (0x2030, 0x2034, BidiClass.ET), (0x2044, 0x2044, BidiClass.CS),
        (0x205F, 0x205F, BidiClass.WS), (0x2060, 0x206F, BidiClass.BN), (0x2070, 0x2070, BidiClass.EN),
        (0x2074, 0x2079, BidiClass.EN), (0x207A, 0x207B, BidiClass.ES), (0x2080, 0x2089, BidiClass.EN),
        (0x208A, 0x208B, BidiClass.ES), (0x20A0, 0x20CF, BidiClass.ET), (0x2212, 0x2212, BidiClass.ES),
        (0x2213, 0x2213, BidiClass.ET), (0x3000, 0x3000, BidiClass.WS), (0xFB1D, 0xFB28, BidiClass.R),
        (0xFB29, 0xFB29, BidiClass.ES), (0xFB2A, 0xFB4F, BidiClass.R), (0xFB50, 0xFDFF, BidiClass.AL),
        (0xFE50, 0xFE50, BidiClass.CS), (0xFE52, 0xFE52, BidiClass.CS), (0xFE55, 0xFE55, BidiClass.CS),
        (0xFE5F, 0xFE5F, BidiClass.ET), (0xFE62, 0xFE63, BidiClass.ES), (0xFE69, 0xFE6A, BidiClass.ET),
        (0xFE70, 0xFEFE, BidiClass.AL), (0xFEFF, 0xFEFF, BidiClass.BN), (0xFF03, 0xFF05, BidiClass.ET),
        (0xFF0B, 0xFF0B, BidiClass.ES), (0xFF0C, 0xFF0C, BidiClass.CS), (0xFF0D, 0xFF0D, BidiClass.ES),
        (0xFF0E, 0xFF0F, BidiClass.CS), (0xFF10, 0xFF19, BidiClass.EN), (0xFF1A, 0xFF1A, BidiClass.CS),
        (0xFFE0, 0xFFE1, BidiClass.ET), (0xFFE5, 0xFFE6, BidiClass.ET), (0x10800, 0x10FFF, BidiClass.R),
        (0x1E800, 0x1EDFF, BidiClass.R), (0x1EE00, 0x1EEFF, BidiClass.AL), (0x1EF00, 0x1EFFF, BidiClass.R),
    ];

    public static BidiClass ClassOf(Rune rune)
    {
        var category = Rune.GetUnicodeCategory(rune);
        if (category is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark)
            return BidiClass.NSM;

        int low = 0, high = ranges.Length - 1;
        while (low <= high)
        {
            int middle = (low + high) / 2;
            var (first, last, type) = ranges[middle];
            if (rune.Value < first)
                high = middle - 1;
            else if (rune.Value > last)
                low = middle + 1;
            else
                return type;
        }

        return category switch
        {
            UnicodeCategory.Control or UnicodeCategory.Format => BidiClass.BN,
            UnicodeCategory.SpaceSeparator or UnicodeCategory.LineSeparator => BidiClass.WS,
            UnicodeCategory.ParagraphSeparator => BidiClass.B,
            UnicodeCategory.CurrencySymbol => BidiClass.ET,
            >= UnicodeCategory.ConnectorPunctuation or UnicodeCategory.OtherNumber => BidiClass.ON,
            _ => BidiClass.L,
        };
    }

    /// <summary>Whether a line's end gives a character the level of its paragraph.</summary>
    public static bool IsTrailing(BidiClass type) => type is BidiClass.WS or BidiClass.BN or BidiClass.B or BidiClass.S;

    /// <summary>
    /// The level of each character, and that of its paragraph; each paragraph separator ends one. A paragraph without a
    /// strong character takes the given direction.
    /// </summary>
    public static void Resolve(ReadOnlySpan<BidiClass> classes, Span<byte> levels, Span<byte> bases, bool rightToLeft)
    {
        for (int start = 0, end; start < classes.Length; start = end)
        {
            end = classes[start..].IndexOf(BidiClass.B) is >= 0 and var separator ? start + separator + 1 : classes.Length;
            ResolveParagraph(classes[start..end], levels[start..end], rightToLeft);
            bases[start..end].Fill(BaseOf(classes[start..end], rightToLeft));
        }
    }

    /// <summary>Fills in the visual order of a line's characters, from the left: rule L2.</summary>
    public static void Reorder(ReadOnlySpan<byte> levels, Span<int> order)
    {
        for (int i = 0; i < order.Length; i++)
            order[i] = i;
        if (levels.IsEmpty)
            return;

        int highest = levels[0], lowestOdd = byte.MaxValue;
        foreach (byte level in levels)
        {
            highest = Math.Max(highest, level);
            if (level % 2 == 1)
                lowestOdd = Math.Min(lowestOdd, level);
        }

        for (int level = highest; level >= lowestOdd; level--)
        {
            for (int i = 0; i < levels.Length; i++)
            {
                if (levels[order[i]] < level)
                    continue;
                int end = i;
                while (end < levels.Length && levels[order[end]] >= level)
                    end++;
                order[i..end].Reverse();
                i = end;
            }
        }
    }

    private static byte BaseOf(ReadOnlySpan<BidiClass> paragraph, bool rightToLeft)
    {
        foreach (var type in paragraph)
        {
            if (type is BidiClass.L or BidiClass.R or BidiClass.AL)
                return type == BidiClass.L ? (byte)0 : (byte)1;
        }

        return rightToLeft ? (byte)1 : (byte)0;
    }

    private static void ResolveParagraph(ReadOnlySpan<BidiClass> classes, Span<byte> levels, bool rightToLeft)
    {
        byte level = BaseOf(classes, rightToLeft);
        levels.Fill(level);
        if (level == 0 && classes.IndexOfAny(BidiClass.R, BidiClass.AL, BidiClass.AN) < 0)
            return;

        var sos = level == 0 ? BidiClass.L : BidiClass.R;
        Span<BidiClass> types = classes.Length <= 256 ? stackalloc BidiClass[classes.Length] : new BidiClass[classes.Length];
        classes.CopyTo(types);
        ResolveWeak(types, sos);
        ResolveNeutral(types, sos);
        for (int i = 0; i < types.Length; i++)
        {
            levels[i] = (level % 2, types[i]) switch
            {
                (0, BidiClass.R) => 1,
                (0, BidiClass.AN or BidiClass.EN) => 2,
                (1, BidiClass.L or BidiClass.AN or BidiClass.EN) => 2,
                _ => level,
            };
        }

        // Separators, and the white space before them and at the end, take the paragraph's level: rule L1.
        bool trailing = true;
        for (int i = classes.Length - 1; i >= 0; i--)
        {
            if (classes[i] is BidiClass.B or BidiClass.S)
                trailing = true;
            else if (!IsTrailing(classes[i]))
                trailing = false;
            if (trailing)
                levels[i] = level;
        }
    }

    /// <summary>Rules W1 to W7: marks, numbers and separators.</summary>
    private static void ResolveWeak(Span<BidiClass> types, BidiClass sos)
    {
        for (int i = 0; i < types.Length; i++)
        {
            if (types[i] is BidiClass.NSM or BidiClass.BN)
                types[i] = i == 0 ? sos : types[i - 1];
        }

        var strong = sos;
        for (int i = 0; i < types.Length; i++)
        {
            if (types[i] is BidiClass.L or BidiClass.R or BidiClass.AL)
                strong = types[i];
            else if (types[i] == BidiClass.EN && strong == BidiClass.AL)
                types[i] = BidiClass.AN;
        }

        for (int i = 0; i < types.Length; i++)
        {
            if (types[i] == BidiClass.AL)
                types[i] = BidiClass.R;
        }

        for (int i = 1; i < types.Length - 1; i++)
        {
            var (before, after) = (types[i - 1], types[i + 1]);
            if (before == after && (before, types[i]) is (BidiClass.EN, BidiClass.ES or BidiClass.CS) or (BidiClass.AN, BidiClass.CS))
                types[i] = before;
        }

        for (int i = 0; i < types.Length; i++)
        {
            if (types[i] != BidiClass.ET)
                continue;
            int end = i;
            while (end < types.Length && types[end] == BidiClass.ET)
                end++;
            if ((i > 0 && types[i - 1] == BidiClass.EN) || (end < types.Length && types[end] == BidiClass.EN))
                types[i..end].Fill(BidiClass.EN);
            i = end - 1;
        }

        strong = sos;
        for (int i = 0; i < types.Length; i++)
        {
            if (types[i] is BidiClass.ES or BidiClass.ET or BidiClass.CS)
                types[i] = BidiClass.ON;
            else if (types[i] is BidiClass.L or BidiClass.R)
                strong = types[i];
            else if (types[i] == BidiClass.EN && strong == BidiClass.L)
                types[i] = BidiClass.L;
        }
    }

    /// <summary>Rules N1 and N2: neutrals between two of one direction take it, others that of the paragraph.</summary>
    private static void ResolveNeutral(Span<BidiClass> types, BidiClass sos)
    {
        for (int i = 0; i < types.Length; i++)
        {
            if (!IsNeutral(types[i]))
                continue;
            int end = i;
            while (end < types.Length && IsNeutral(types[end]))
                end++;
            var before = i == 0 ? sos : Strength(types[i - 1]);
            var after = end == types.Length ? sos : Strength(types[end]);
            types[i..end].Fill(before == after ? before : sos);
            i = end - 1;
        }
    }

    private static bool IsNeutral(BidiClass type) => type is BidiClass.B or BidiClass.S or BidiClass.WS or BidiClass.ON;

    private static BidiClass Strength(BidiClass type) => type == BidiClass.L ? BidiClass.L : BidiClass.R;
}
