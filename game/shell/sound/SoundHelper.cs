namespace Kelvaro;

/// <summary>Plays a sound when the button or toggle of its object is clicked.</summary>
public sealed class SoundHelper : Component
{
    public Binding timing = Binding.Click;

    /// <summary>A toggle that is switched off plays <see cref="Sound.ButtonOff"/> in place of its counterpart.</summary>
    public Sound soundToPlay;

    /// <summary>What makes the sound play by itself.</summary>
    public enum Binding { None, Click }

    /// <summary>The short sounds, in the order of <see cref="SoundHelperMaster.clips"/>.</summary>
    public enum Sound
    {
        ButtonClick, ButtonClose, ButtonFight, ButtonOn, ButtonOff, OverlayOpen, OpenShopChest, CardFlip,
        MoveCoin, TopTabFlag, CastleWon, CastleLost, Income, CardMove, CardDestroy,
    }

    public void DoPlay()
    {
        bool switchedOff = soundToPlay == Sound.ButtonOn && SceneObject.Get<Toggle>() is { IsOn: false };
        SoundHelperMaster.instance?.DoPlay(switchedOff ? Sound.ButtonOff : soundToPlay);
    }

    protected override void OnStart()
    {
        if (timing == Binding.Click)
            SceneObject.Get<Clickable>()?.Clicked += DoPlay;
    }
}
