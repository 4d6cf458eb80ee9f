namespace QZEngine;

/// <summary>The look of the mouse pointer.</summary>
public enum CursorShape { Arrow, Hand, Text }

/// <summary>The window that the game is shown in.</summary>
public interface IWindow
{
    string Clipboard { get; set; }

    CursorShape Cursor { get; set; }

    bool KeepScreenOn { get; set; }

    /// <summary>Frames a second; null for the rate of the display.</summary>
    int? TargetFrameRate { get; set; }

    /// <summary>Starts delivering typed text. The area, in screen pixels, tells an input method where to appear.</summary>
    void StartTextInput(Rect area);

    void StopTextInput();

    /// <summary>Ends the game after this frame.</summary>
    void Quit();
}
