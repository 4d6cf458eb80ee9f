/*
 * Draws the field as a label with marks on it for the caret and the selection. Refresh builds the
 * shown string, with any composition put in at the caret, asks the label where the caret and
 * selection lie in it, and has ShowMarks place the marks and slide the label. OnFrame calls it
 * again for a new composition or label size, and otherwise just blinks the caret. Positions in the
 * text and in the shown string can differ while the field is masked, so ShownIndex and IndexUnder
 * convert between them.
 */
using System.Globalization;

namespace QZEngine;

// Showing the text, the caret and the selection.
public sealed partial class TextInput
{
    private const char Dot = '•';
    private const float CaretWidth = 2;
    private const float BlinkSeconds = 0.53f;

    private string composition = "";
    private float caretMovedAt;

    /// <summary>Whether the caret last moved by typing, and so stands after what was typed.</summary>
    private bool typed;
    private Vector2? markedSize;
    private Image? caret;

    /// <summary>
    /// One mark for each stretch of selected letters:
    /// in text of mixed directions they need not lie side by side.
    /// </summary>
    private readonly List<Image> selection = [];

    public Color SelectionColor { get; set; } = new(0.26f, 0.59f, 0.84f, 0.35f);

    protected override void OnFrame()
    {
        if (composition != Input.Composition || Label?.Transform.Size != markedSize)
            Refresh();
        // Even stretches show the caret: after 0.6 s, 0.6 / 0.53 gives 1 and hides it; after 1.1 s
        // it gives 2. Refresh restarts the count, so a caret that has just moved is visible.
        caret?.Enabled = !editor.HasSelection && (int)((Time.RealElapsed - caretMovedAt) / BlinkSeconds) % 2 == 0;
    }

    protected override void OnResized() => Refresh();

    private void Refresh()
    {
        if (Label is null || !IsLive)
            return;

        composition = HasFocus ? Input.Composition : "";
        string shown = Conceal(text).Insert(ShownIndex(editor.Caret), Conceal(composition));
        (Label.Text, Label.RichText, Label.Wrap) = (shown, false, false);
        Placeholder?.Active = shown.Length == 0;

        int caretAt = ShownIndex(editor.Caret) + Conceal(composition).Length;
        // During a composition the marked stretch starts at the caret, so it covers the unfinished
        // text and not the editor's selection.
        int anchorAt = ShownIndex(composition.Length > 0 ? editor.Caret : editor.Anchor);
        ShowMarks(Label, Label.SelectionRects(anchorAt, caretAt), Label.CaretRect(caretAt, afterLetterBefore: typed));
        markedSize = Label.Transform.Size;
        caretMovedAt = Time.RealElapsed;
    }

    private void ShowMarks(Label label, List<Rect> selected, Rect place)
    {
        caret ??= Mark(label, "Caret", label.Color);
        caret.Enabled = HasFocus && !editor.HasSelection;
        var box = label.Transform.Rect;
        Put(caret, box, place with { Width = CaretWidth });

        while (selection.Count < selected.Count)
            selection.Add(Mark(label, selection.Count == 0 ? "Selection" : $"Selection {selection.Count + 1}", SelectionColor));
        foreach (var (number, mark) in selection.Index())
        {
            mark.Enabled = HasFocus && number < selected.Count;
            if (number < selected.Count)
                Put(mark, box, place with { X = selected[number].X, Width = selected[number].Width });
        }

        // The label slides no further than it must to keep the caret in sight.
        float hidden = Math.Max(0, label.PreferredWidth + CaretWidth - box.Width);
        // With a box from 0 to 100 and the caret at 130, the slide must be at least 130 + 2 - 100
        // = 32 and at most 130; a present slide between those bounds is kept.
        float slid = Math.Min(Math.Max(-label.Transform.AnchoredPosition.X, place.X + CaretWidth - box.Right), place.X - box.X);
        slid = HasFocus ? Math.Clamp(slid, 0, hidden) : 0;
        label.Transform.AnchoredPosition = label.Transform.AnchoredPosition with { X = -slid };
    }

    /// <summary>A clone of a live field already has its marks.</summary>
    private static Image Mark(Label label, string name, Color color) =>
        label.SceneObject.Find(name)?.Get<Image>()
        ?? new SceneObject(name, label.SceneObject).Add(new Image { Color = color, BlocksPointer = false });

    private static void Put(Image mark, Rect box, Rect area) =>
        mark.Transform.SetOffsets(area.Min - box.Center, area.Max - box.Center);

    private string Conceal(string plain) => Masked ? new string(Dot, new StringInfo(plain).LengthInTextElements) : plain;

    /// <summary>
    /// Conceals the part before the index by itself: a masked letter with a combining accent is two
    /// chars but one dot, so index 2 becomes 1.
    /// </summary>
    private int ShownIndex(int index) => Conceal(text[..index]).Length;

    private int IndexUnder(PointerEvent pointer)
    {
        int shown = Label?.IndexAt(Label.Transform.FromScreen(pointer.Position)) ?? 0;
        return editor.Stops.Last(stop => ShownIndex(stop) <= shown);
    }
}
