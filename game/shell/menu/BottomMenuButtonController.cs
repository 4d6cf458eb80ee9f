namespace Kelvaro;

/// <summary>A button of the bottom bar. While its page is shown, its picture grows and rises to make room for its name.</summary>
public sealed class BottomMenuButtonController : Component
{
    private const float Seconds = 0.2f;
    private const float ActiveScale = 1.75f;
    private const float ImageLift = 50;
    private const float ContainerLift = 35;

    public Image myBackground = null!;
    public Image myImage = null!;
    public SmallTranslate text = null!;
    public Sprite? activeBackground;
    public Sprite? inactiveBackground;
    public Sprite? activeSprite;
    public Sprite? inactiveSprite;
    public int pageIndex;

    /// <summary>Rises with the picture; a badge goes in here.</summary>
    public Transform? additionalContainer;

    public string translationKeyOverride = "";

    private Tween? motion;

    public void SetActiveState(bool active)
    {
        text.SetKey($"MenuButton_{(translationKeyOverride is "" ? pageIndex : translationKeyOverride)}");
        text.SceneObject.Active = active;
        myImage.Sprite = active ? activeSprite : inactiveSprite;
        myBackground.Sprite = active ? activeBackground : inactiveBackground;

        var up = active ? Vector3.UnitY : Vector3.Zero;
        var moves = new Sequence()
            .Append(myImage.Transform.TweenScale(new Vector3(active ? ActiveScale : 1), Seconds))
            .Join(myImage.Transform.TweenLocalPosition(up * ImageLift, Seconds));
        if (additionalContainer is not null)
            moves.Join(additionalContainer.TweenLocalPosition(up * ContainerLift, Seconds));

        motion?.Kill();
        motion = moves;
    }
}
