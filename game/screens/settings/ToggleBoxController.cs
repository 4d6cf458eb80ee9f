namespace Kelvaro;

/// <summary>A switch that only asks to be flipped. Its picture changes when whoever owns the data says so.</summary>
public sealed class ToggleBoxController : Component
{
    public Image image = null!;
    public Sprite? off;
    public Sprite? on;

    /// <summary>Gets the state that the player wants.</summary>
    public Action<bool>? onClick;

    public bool currentState { get; private set; }

    public void SetTo(bool enabled)
    {
        currentState = enabled;
        image.Sprite = enabled ? on : off;
    }

    public void OnClick()
    {
        if (onClick is null)
            return;

        SoundHelperMaster.instance?.DoPlay(currentState ? SoundHelper.Sound.ButtonOff : SoundHelper.Sound.ButtonOn);
        onClick(!currentState);
    }

    protected override void OnStart() => SetTo(currentState);
}
