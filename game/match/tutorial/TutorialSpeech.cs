namespace Kelvaro;

/// <summary>The tutor and his speech bubble. The bubble covers the phase bar, and rises when its buttons are needed.</summary>
public sealed class TutorialSpeech : Component
{
    private const float RiseTime = 0.2f;

    private static readonly Color hintColour = Color.FromBytes(69, 116, 102);
    private static readonly Color fadedHintColour = Color.FromBytes(140, 140, 140);

    public SceneObject textWrapper = null!;
    public SceneObject skipWrapper = null!;
    public Label text = null!;
    public SceneObject hintWrapper = null!;
    public Label tabToContinueText = null!;
    public float restingHeight;
    public float raisedHeight;

    private Tween? rising;

    public void Say(string words)
    {
        text.Text = words;
        textWrapper.Active = skipWrapper.Active = true;
    }

    public void Hide() => textWrapper.Active = skipWrapper.Active = false;

    public void Accompany(TutorialStep step)
    {
        hintWrapper.Active = step.stepSkippable;
        rising?.Kill();
        float height = step.activeTask is { needsButtons: true } ? raisedHeight : restingHeight;
        rising = textWrapper.Transform.TweenAnchoredPosition(new Vector2(0, height), RiseTime).InRealTime();
    }

    protected override void OnFrame() =>
        tabToContinueText.Color = Color.Lerp(hintColour, fadedHintColour, Math.Abs(Time.RealElapsed % 2 - 1));
}
