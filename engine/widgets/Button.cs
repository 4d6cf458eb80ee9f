namespace QZEngine;

/// <summary>Raises an event when it is clicked.</summary>
public sealed class Button : Clickable
{
    public SceneEvent OnClick { get; } = new();

    private protected override void Activate() => OnClick.Invoke();
}
