using Kelvaro.Shared;

namespace Kelvaro;

/// <summary>The banner that announces a new phase and fades away again.</summary>
public sealed class PhaseChangeAnimationController : Component
{
    private const float FadeSeconds = 0.1f;
    private const float StaySeconds = 2;

    public Label phaseText = null!;

    private Tween? showing;

    public void ShowPhase(Game.Phase phase)
    {
        Log.Info($"Showing phase {phase}");
        phaseText.Text = Language.txt[$"Phase_{phase}"];
        phaseText.Color = Color.Parse(Colors.GetHexForPhase(phase));

        // A banner that is still up would fade this one out with it.
        Hide();
        SceneObject.Active = true;
        var group = SceneObject.Require<CanvasGroup>();
        group.Alpha = 0;
        showing = new Sequence()
            .Append(group.TweenAlpha(1, FadeSeconds))
            .AppendInterval(StaySeconds)
            .Append(group.TweenAlpha(0, FadeSeconds))
            .Eased(Ease.InOutCubic)
            .Then(Hide);
    }

    public void Hide()
    {
        showing?.Kill();
        SceneObject.Active = false;
    }
}
