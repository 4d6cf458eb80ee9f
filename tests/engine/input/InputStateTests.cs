/*
 * Checks how pointer and finger events reach a frame as edges and positions of the left button.
 * The constructor hooks into the input phase and writes one entry to frames each time that phase
 * runs, so a test sends its events and then compares the list.
 */
using QZEngine.Testing;

namespace QZEngine.Tests;

public sealed class InputStateTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> frames = [];

    public InputStateTests() => host.Stage.EveryFrame(FramePhase.Input, () =>
    {
        var input = host.Stage.Input;
        string edge = input.WasPressed(PointerButton.Left) ? "down" : input.WasReleased(PointerButton.Left) ? "up" : "at";
        frames.Add($"{edge} {input.PointerPosition.X}");
    });

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_click_quicker_than_a_frame_is_seen_whole_and_where_it_happened()
    {
        host.Send(
            new InputEvent.PointerMoved(new Vector2(5)),
            new InputEvent.ButtonChanged(PointerButton.Left, true),
            new InputEvent.ButtonChanged(PointerButton.Left, false),
            new InputEvent.PointerMoved(new Vector2(9)));

        // Four events give four entries: press and release get a frame each at 5, before the move
        // to 9 counts.
        Assert.Equal(["at 5", "down 5", "up 5", "at 9"], frames);
    }

    [Fact]
    public void Only_the_first_finger_is_the_left_button()
    {
        host.Send(
            new InputEvent.FingerChanged(7, new Vector2(1), true),
            new InputEvent.FingerChanged(8, new Vector2(2), true),
            new InputEvent.FingerChanged(7, new Vector2(3), false),
            new InputEvent.FingerChanged(8, new Vector2(4), true));

        // Finger 8 neither presses the button nor moves the pointer, even after finger 7 has
        // lifted.
        Assert.Equal(["down 1", "at 1", "up 3", "at 3"], frames);
        Assert.Equal(new Touch(8, new Vector2(4), new Vector2(2), TouchPhase.Moved), Assert.Single(host.Stage.Input.Touches));
    }
}
