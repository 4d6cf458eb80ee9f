using System.Text;

namespace QZEngine;

/// <summary>The direction classes of characters, as far as the text of the game needs them.</summary>
internal enum BidiClass : byte { L, R, AL, EN, ES, ET, AN, CS, NSM, BN, B, S, WS, ON }

/// <summary>
/// Puts text of mixed direction in order: the implicit rules of the bidirectional algorithm. Explicit embeddings,
/// overrides and isolates are read as invisible, which is enough for names and chat lines.
/// </summary>
internal static partial class Bidi
{
    /// <summary>The class that the Unicode character database gives a character; see <c>BidiTable.cs</c>.</summary>
    public static BidiClass ClassOf(Rune rune)
    {
        int stretch = RunStarts.BinarySearch(rune.Value);
        return (BidiClass)RunClasses[stretch >= 0 ? stretch : ~stretch - 1];
    }

    /// <summary>Whether a line's end gives a character the level of its paragraph.</summary>
    public static bool IsTrailing(BidiClass type) => type is BidiClass.WS or BidiClass.BN or BidiClass.B or BidiClass.S;

    /// <summary>
    /// The level of each character, and that of its paragraph; each paragraph separator ends one. A paragraph without a
    /// strong character takes the given direction.
    /// </summary>
    public static void Resolve(ReadOnlySpan<Rune> text, Span<byte> levels, Span<byte> bases, bool rightToLeft)
    {
        Span<BidiClass> classes = text.Length <= 256 ? stackalloc BidiClass[text.Length] : new BidiClass[text.Length];
        for (int i = 0; i < text.Length; i++)
            classes[i] = ClassOf(text[i]);

        for (int start = 0, end; start < classes.Length; start = end)
        {
            end = classes[start..].IndexOf(BidiClass.B) is >= 0 and var separator ? start + separator + 1 : classes.Length;
            ResolveParagraph(text[start..end], classes[start..end], levels[start..end], rightToLeft);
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

    private static void ResolveParagraph(
        ReadOnlySpan<Rune> text, ReadOnlySpan<BidiClass> classes, Span<byte> levels, bool rightToLeft)
    {
        byte level = BaseOf(classes, rightToLeft);
        levels.Fill(level);
        if (level == 0 && classes.IndexOfAny(BidiClass.R, BidiClass.AL, BidiClass.AN) < 0)
            return;

        var sos = level == 0 ? BidiClass.L : BidiClass.R;
        Span<BidiClass> types = classes.Length <= 256 ? stackalloc BidiClass[classes.Length] : new BidiClass[classes.Length];
        classes.CopyTo(types);
        ResolveWeak(types, sos);
        ResolveBrackets(text, classes, types, sos);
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
            if (before == after
                && (before, types[i]) is (BidiClass.EN, BidiClass.ES or BidiClass.CS) or (BidiClass.AN, BidiClass.CS))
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

    /// <summary>
    /// Rule N0: a pair of brackets takes the direction of the paragraph when something inside runs that way, else that
    /// of what runs inside when the text before them runs that way too. Numbers count as running right to left.
    /// </summary>
    private static void ResolveBrackets(
        ReadOnlySpan<Rune> text, ReadOnlySpan<BidiClass> classes, Span<BidiClass> types, BidiClass sos)
    {
        // Rule BD16: a closing bracket pairs with the nearest open one of its kind, and closes all opened after it.
        const int Deepest = 63;
        Span<(int Opening, int At)> open = stackalloc (int, int)[Deepest];
        int depth = 0;
        List<(int Start, int End)>? pairs = null;
        for (int i = 0; i < text.Length; i++)
        {
            if (types[i] != BidiClass.ON || BracketOf(text[i].Value) is not var (opening, opens))
                continue;
            if (opens && depth == Deepest)
                break;
            if (opens)
                open[depth++] = (opening, i);
            for (int inner = depth - 1; !opens && inner >= 0; inner--)
            {
                if (open[inner].Opening != opening)
                    continue;
                (pairs ??= []).Add((open[inner].At, i));
                depth = inner;
                break;
            }
        }

        if (pairs is null)
            return;
        pairs.Sort();
        foreach (var (start, end) in pairs)
        {
            var inside = BidiClass.ON;
            for (int i = start + 1; i < end && inside != sos; i++)
                inside = StrongOf(types[i]) is var strong && strong != BidiClass.ON ? strong : inside;
            if (inside == BidiClass.ON)
                continue;

            var before = BidiClass.ON;
            for (int i = start - 1; i >= 0 && before == BidiClass.ON; i--)
                before = StrongOf(types[i]);
            var direction = inside == sos || (before == BidiClass.ON ? sos : before) == inside ? inside : sos;

            // Marks on a bracket go with it, past the invisible characters between them, which rule X9 takes out.
            foreach (int bracket in (ReadOnlySpan<int>)[start, end])
            {
                types[bracket] = direction;
                for (int i = bracket + 1; i < types.Length && classes[i] is BidiClass.NSM or BidiClass.BN; i++)
                    types[i] = direction;
            }
        }
    }

    /// <summary>
    /// The paired bracket that a character is, if it is one:
    /// the opening one of its pair, and whether it opens.
    /// </summary>
    private static (int Opening, bool Opens)? BracketOf(int point)
    {
        int low = 0, high = brackets.Length - 1;
        while (low <= high)
        {
            int middle = (low + high) / 2;
            if (brackets[middle].Point == point)
                return (brackets[middle].Opening, brackets[middle].Opens);
            (low, high) = brackets[middle].Point < point ? (middle + 1, high) : (low, middle - 1);
        }

        return null;
    }

    /// <summary>The direction in which a resolved type runs, if it is strong; numbers run right to left.</summary>
    private static BidiClass StrongOf(BidiClass type) => type switch
    {
        BidiClass.L => BidiClass.L,
        BidiClass.R or BidiClass.EN or BidiClass.AN => BidiClass.R,
        _ => BidiClass.ON,
    };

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
            var before = i == 0 ? sos : StrongOf(types[i - 1]);
            var after = end == types.Length ? sos : StrongOf(types[end]);
            types[i..end].Fill(before == after ? before : sos);
            i = end - 1;
        }
    }

    private static bool IsNeutral(BidiClass type) => type is BidiClass.B or BidiClass.S or BidiClass.WS or BidiClass.ON;
}
