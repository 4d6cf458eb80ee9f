namespace Kelvaro;

// A word for whoever next sees the sign-in page, when what sent them there needs saying: the linking of two accounts ends
// with a sign-out.
public sealed partial class LoginController
{
    /// <summary>Shows a message on the sign-in page the next time it is shown, and that time only.</summary>
    public static void NoteForNextShowing(string note) => Stage.Current.Local<Note>().Text = note;

    private void ShowNote()
    {
        var note = Stage.Local<Note>();
        if (!isRealLoginPage || note.Text is not { } text)
            return;

        note.Text = null;
        ShowMessage(text);
    }

    private sealed class Note
    {
        public string? Text { get; set; }
    }
}
