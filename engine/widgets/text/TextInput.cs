/*
 * Turns keys, presses and drags into calls on a TextEditor, which holds the caret and the
 * selection. The field keeps its own copy of the text, and SetWithoutNotify brings the two into
 * line. Pointer and focus handlers change the editor and then call Refresh, while Edit ends in the
 * Text setter, which redraws and raises OnValueChanged if the text differs. The typed flag has to
 * be set before either, because Refresh reads it to place the caret.
 */
namespace QZEngine;

/// <summary>A field for one line of text. Its label should fill a parent that clips it, so that a long text can slide.</summary>
public sealed partial class TextInput : Control, IDragHandler
{
    private readonly TextEditor editor = new();
    private string text = "";

    public string Text
    {
        get => text;
        set
        {
            string before = text;
            SetWithoutNotify(value);
            if (IsLive && text != before)
                OnValueChanged.Invoke(text);
        }
    }

    public Label? Label { get; set; }

    /// <summary>Shown while the field is empty.</summary>
    public SceneObject? Placeholder { get; set; }

    /// <summary>Shows dots in place of the text, and keeps it from being copied.</summary>
    public bool Masked
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    }

    /// <summary>The longest text that the player can enter; zero for any.</summary>
    public int Limit { get; set; }

    public SceneEvent<string> OnValueChanged { get; } = new();

    /// <summary>Enter was pressed. The field keeps the focus.</summary>
    public SceneEvent<string> OnSubmit { get; } = new();

    internal override CursorShape Cursor => CursorShape.Text;

    internal override Tint Tint => Look == ControlLook.Disabled ? base.Tint : Tint.None;

    private protected override bool ShowsFocus => HasFocus;

    public void SetWithoutNotify(string? value)
    {
        text = value ?? "";
        // The editor already holds this text after a key stroke, and resetting it then would throw
        // the caret to the end. Text assigned from elsewhere differs, so there the caret does go
        // to the end.
        if (editor.Text != text)
            editor.Reset(text);
        Refresh();
    }

    /// <summary>
    /// Without focus, or along the vertical, the drag is declined, so a scroll view around the
    /// field can take it.
    /// </summary>
    bool IDragHandler.AcceptsDrag(Axis direction) => HasFocus && direction == Axis.Horizontal;

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        editor.MoveTo(IndexUnder(pointer), extend: true);
        typed = false;
        Refresh();
    }

    internal override void OnKey(KeyStroke stroke)
    {
        // An Enter that Input does not report as pressed goes on to Edit, where no case takes it,
        // so it submits nothing.
        if (stroke.Key is Key.Enter or Key.KeypadEnter && Input.WasPressed(stroke.Key))
            OnSubmit.Invoke(text);
        else
            Edit(stroke);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        WantsFrames = false;
        // Refresh does nothing until the field is live, so text set earlier reaches the label
        // here, without an event.
        SetWithoutNotify(text);
    }

    private protected override void OnPress(PointerEvent pointer)
    {
        // A double click in a masked field falls through to the last branch and selects
        // everything, as a third click does.
        if (pointer.ClickCount == 1)
            editor.MoveTo(IndexUnder(pointer), extend: Input.Modifiers.HasFlag(KeyModifiers.Shift));
        else if (pointer.ClickCount == 2 && !Masked)
            editor.SelectWordAt(IndexUnder(pointer));
        else
            editor.SelectAll();
        typed = false;
        Refresh();
    }

    private protected override void OnFocusChanged()
    {
        base.OnFocusChanged();
        WantsFrames = HasFocus;
        if (HasFocus)
            Stage.Platform.Window.StartTextInput(Transform.ScreenRect());
        else
            Stage.Platform.Window.StopTextInput();

        if (HasFocus && Stage.Focus.IsShown)
            editor.SelectAll();
        Refresh();
    }

    private void Edit(KeyStroke stroke)
    {
        bool extend = stroke.Modifiers.HasFlag(KeyModifiers.Shift);
        bool byWord = stroke.Modifiers.HasFlag(KeyModifiers.Control);

        // Control with Alt is how some keyboards type ordinary characters.
        bool command = stroke.Modifiers == KeyModifiers.Control;
        var (caretBefore, textBefore) = (editor.Caret, editor.Text);
        switch (stroke.Key)
        {
            // The limit counts chars and makes allowance for the selection being replaced: with a
            // limit of 10, 8 held and 3 selected, 5 fit.
            case Key.None: editor.Insert(stroke.Text ?? "", Limit); break;
            case Key.Left or Key.Right: editor.Move((stroke.Key == Key.Right) != Label?.RightToLeft, byWord, extend); break;
            case Key.Home or Key.End: editor.MoveTo(stroke.Key == Key.Home ? 0 : text.Length, extend); break;
            case Key.Backspace or Key.Delete: editor.Erase(stroke.Key == Key.Delete, byWord); break;
            case Key.A when command: editor.SelectAll(); break;
            case Key.V when command: editor.Insert(Stage.Platform.Window.Clipboard, Limit); break;
            case Key.C or Key.X when command && editor.HasSelection && !Masked: Copy(cut: stroke.Key == Key.X); break;
        }

        // A stroke that changes nothing leaves the flag alone, so the caret does not jump between
        // its two possible places where text directions meet.
        if (editor.Caret != caretBefore || editor.Text != textBefore)
            typed = stroke.Key is Key.None or Key.V;

        Text = editor.Text;
    }

    private void Copy(bool cut)
    {
        // The copy comes first, since the insertion removes the selection that it reads.
        Stage.Platform.Window.Clipboard = editor.Selection;
        if (cut)
            editor.Insert("", Limit);
    }
}
