namespace QZEngine;

/// <summary>Where a shared text went, so that the game can tell the player.</summary>
public enum ShareOutcome { SheetOpened, CopiedToClipboard }

/// <summary>The system's way of passing a text on to someone else.</summary>
public interface IShareSheet
{
    ShareOutcome Share(string title, string text);
}

/// <summary>Without a share sheet, the text goes to the clipboard.</summary>
internal sealed class ClipboardShareSheet : IShareSheet
{
    public ShareOutcome Share(string title, string text)
    {
        Stage.Current.Platform.Window.Clipboard = text;
        return ShareOutcome.CopiedToClipboard;
    }
}
