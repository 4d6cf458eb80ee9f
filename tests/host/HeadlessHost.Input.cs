namespace QZEngine.Testing;

// Raw input, fed to the stage just as a window would feed it.
public partial class HeadlessHost
{
    /// <summary>Sends events and runs the frames that take them in.</summary>
    public void Send(params InputEvent[] events)
    {
        foreach (var inputEvent in events)
            Stage.Input.Enqueue(inputEvent);
        while (Stage.Input.HasPendingEvents)
            RunFrame();
    }

    public void MovePointer(Vector2 position) => Send(new InputEvent.PointerMoved(position));

    public void PressButton(PointerButton button = PointerButton.Left) => Send(new InputEvent.ButtonChanged(button, true));

    public void ReleaseButton(PointerButton button = PointerButton.Left) => Send(new InputEvent.ButtonChanged(button, false));

    public void ClickAt(Vector2 position, PointerButton button = PointerButton.Left)
    {
        MovePointer(position);
        PressButton(button);
        ReleaseButton(button);
    }

    /// <summary>Presses keys one after another, such as control and V, then lets them all go.</summary>
    public void PressKeys(params Key[] keys) => Send(
    [
        .. keys.Select(key => new InputEvent.KeyChanged(key, true)),
        .. keys.Select(key => new InputEvent.KeyChanged(key, false)),
    ]);

    public void Type(string text) => Send(new InputEvent.TextTyped(text));
}
