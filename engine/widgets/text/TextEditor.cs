using System.Globalization;

namespace QZEngine;

/// <summary>
/// One line of text with a caret and a selection. The caret never stops inside a character made of several code points.
/// </summary>
internal sealed class TextEditor
{
    public string Text { get; private set; } = "";
    public int Caret { get; private set; }

    /// <summary>The end of the selection that stays put; the caret is the other.</summary>
    public int Anchor { get; private set; }

    public int SelectionStart => Math.Min(Caret, Anchor);
    public int SelectionEnd => Math.Max(Caret, Anchor);
    public bool HasSelection => Caret != Anchor;
    public string Selection => Text[SelectionStart..SelectionEnd];

    /// <summary>Every place the caret can stand, in order.</summary>
    public int[] Stops => [.. StringInfo.ParseCombiningCharacters(Text), Text.Length];

    public void Reset(string text)
    {
        Text = text;
        Select(text.Length, text.Length);
    }

    public void Select(int anchor, int caret) => (Anchor, Caret) = (anchor, caret);

    public void SelectAll() => Select(0, Text.Length);

    public void SelectWordAt(int index)
    {
        int start = Text.AsSpan(0, index).LastIndexOf(' ') + 1;
        int end = Text.IndexOf(' ', index);
        Select(start, end < 0 ? Text.Length : end);
    }

    public void MoveTo(int index, bool extend) => Select(extend ? Anchor : index, index);

    public void Move(bool forward, bool byWord, bool extend)
    {
        if (HasSelection && !extend && !byWord)
            MoveTo(forward ? SelectionEnd : SelectionStart, extend);
        else
            MoveTo(Neighbour(forward, byWord), extend);
    }

    /// <summary>Removes the selection, or else the character or word beside the caret.</summary>
    public void Erase(bool forward, bool byWord)
    {
        if (!HasSelection)
            Move(forward, byWord, extend: true);
        Insert("", limit: 0);
    }

    /// <summary>Replaces the selection with as much of a text as the limit allows; a limit of zero allows all.</summary>
    public void Insert(string text, int limit)
    {
        text = string.Concat(text.ReplaceLineEndings(" ").Replace('\t', ' ').Where(character => !char.IsControl(character)));
        int room = Math.Max(0, limit - Text.Length + Selection.Length);
        if (limit > 0 && text.Length > room)
            text = text[..StringInfo.ParseCombiningCharacters(text).Last(start => start <= room)];

        Text = Text[..SelectionStart] + text + Text[SelectionEnd..];
        MoveTo(SelectionStart + text.Length, extend: false);
    }

    private int Neighbour(bool forward, bool byWord)
    {
        var stops = Stops.Where(stop => !byWord || StartsWord(stop));
        return forward ? stops.FirstOrDefault(stop => stop > Caret, Text.Length) : stops.LastOrDefault(stop => stop < Caret);
    }

    private bool StartsWord(int index) => index > 0 && index < Text.Length && Text[index - 1] == ' ' && Text[index] != ' ';
}
