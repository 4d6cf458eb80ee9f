/*
 * Turns each call into state that a test can read: text input switches TakesText on and off,
 * whatever the area, and Quit sets HasQuit, which stays set.
 */
namespace QZEngine.Testing;

/// <summary>A window that only remembers what it was told.</summary>
public sealed class FakeWindow : IWindow
{
    public string Clipboard { get; set; } = "";
    public CursorShape Cursor { get; set; }
    public bool KeepScreenOn { get; set; }
    public int? TargetFrameRate { get; set; }
    public bool TakesText { get; private set; }
    public bool HasQuit { get; private set; }

    public void StartTextInput(Rect area) => TakesText = true;

    public void StopTextInput() => TakesText = false;

    public void Quit() => HasQuit = true;
}
