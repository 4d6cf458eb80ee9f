namespace Kelvaro;

/// <summary>Leads the eye: frames round what the tutor talks about, and a hand on what to click.</summary>
public sealed class TutorialPointer : Component
{
    private const float FrameMargin = 14;
    private const float Nudge = 7;

    /// <summary>Where on its target the fingertip rests, so that the hand hides little of it.</summary>
    private static readonly Vector2 touchPoint = new(0.8f, 0.38f);

    /// <summary>Its pivot is the fingertip.</summary>
    public Transform hand = null!;

    public List<Transform> frames = [];

    private TutorialStep step = new();

    /// <summary>What the frames are round.</summary>
    public IReadOnlyList<Transform> subjects => step.subjects;

    public void Accompany(TutorialStep next) => step = next;

    // Cards glide, the camera moves, and buttons come and go.
    protected override void OnLateFrame()
    {
        for (int index = 0; index < frames.Count; index++)
            Surround(frames[index], step.subjects.ElementAtOrDefault(index));

        var target = step.activeTask?.nextClick();
        hand.SceneObject.Active = target is { SceneObject.ActiveInHierarchy: true };
        if (target is null)
            return;

        var area = AreaOf(target);
        float nudge = Nudge * Math.Abs(float.SinPi(1.4f * Time.RealElapsed));
        hand.LocalPosition = new Vector3(area.Min + area.Size * touchPoint - new Vector2(0, nudge), 0);
    }

    private void Surround(Transform frame, Transform? subject)
    {
        frame.SceneObject.Active = subject is not null;
        if (subject is null)
            return;

        var area = AreaOf(subject);
        frame.LocalPosition = new Vector3(area.Center, 0);
        frame.Size = area.Size + new Vector2(2 * FrameMargin);
    }

    private Rect AreaOf(Transform thing)
    {
        var onScreen = thing.ScreenRect();
        return Rect.Between(Transform.FromScreen(onScreen.Min), Transform.FromScreen(onScreen.Max));
    }
}
