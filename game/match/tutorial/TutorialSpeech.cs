namespace Kelvaro;

/// <summary>
/// The tutor and his speech bubble. The bubble covers the phase bar, rises when its buttons are needed, and rises further
/// wherever it would hide what the tutor talks about or points at.
/// </summary>
public sealed class TutorialSpeech : Component
{
    private const float RiseTime = 0.2f;

    /// <summary>Below the bubble, in its units: the hint hangs from its lower edge.</summary>
    private const float Clearance = 26;

    /// <summary>In pixels: a bubble that only touches a card leaves it in view.</summary>
    private const float Touch = 1;

    private static readonly Color hintColour = Color.FromBytes(69, 116, 102);
    private static readonly Color fadedHintColour = Color.FromBytes(140, 140, 140);

    public SceneObject textWrapper = null!;
    public SceneObject skipWrapper = null!;
    public Label text = null!;
    public SceneObject hintWrapper = null!;
    public Label tabToContinueText = null!;
    public float restingHeight;
    public float raisedHeight;

    private TutorialStep step = new();
    private List<Rect> areas = [];
    private List<Rect> lastAreas = [];
    private float aimedHeight = float.NaN;
    private Tween? rising;

    public void Say(string words)
    {
        text.Text = words;
        textWrapper.Active = skipWrapper.Active = true;
    }

    public void Hide() => textWrapper.Active = skipWrapper.Active = false;

    public void Accompany(TutorialStep next)
    {
        step = next;
        hintWrapper.Active = step.stepSkippable;
        aimedHeight = float.NaN;
    }

    protected override void OnFrame() =>
        tabToContinueText.Color = Color.Lerp(hintColour, fadedHintColour, Math.Abs(Time.RealElapsed % 2 - 1));

    // Late, as cards glide and the camera moves in the frame. While they do, the bubble waits for them to settle, rather
    // than run from each card that passes.
    protected override void OnLateFrame()
    {
        if (!textWrapper.ActiveInHierarchy)
            return;

        (lastAreas, areas) = (areas, lastAreas);
        MeasureSubjects();
        if (!IsStill())
            return;

        float height = HeightClearOfSubjects(step.activeTask is { needsButtons: true } ? raisedHeight : restingHeight);
        if (Math.Abs(height - aimedHeight) < 0.5f)
            return;

        aimedHeight = height;
        rising?.Kill();
        rising = textWrapper.Transform.TweenAnchoredPosition(new Vector2(0, height), RiseTime).InRealTime();
    }

    /// <summary>What the step talks about and what it asks to be clicked, on the screen, from the bottom up.</summary>
    private void MeasureSubjects()
    {
        areas.Clear();
        foreach (var subject in step.subjects)
            Measure(subject);
        Measure(step.activeTask?.nextClick());
        areas.Sort(static (a, b) => a.Y.CompareTo(b.Y));
    }

    private void Measure(Transform? thing)
    {
        if (thing is { SceneObject.ActiveInHierarchy: true })
            areas.Add(thing.ScreenRect());
    }

    private bool IsStill()
    {
        if (areas.Count != lastAreas.Count)
            return false;

        for (int index = 0; index < areas.Count; index++)
        {
            if (Vector2.Distance(areas[index].Min, lastAreas[index].Min) > 0.5f
                || Vector2.Distance(areas[index].Size, lastAreas[index].Size) > 0.5f)
                return false;
        }

        return true;
    }

    /// <summary>
    /// The least height from the given one up at which the bubble covers none of the subjects; the given one if the screen
    /// has no such height.
    /// </summary>
    private float HeightClearOfSubjects(float height)
    {
        var place = textWrapper.Transform;
        var shown = place.ScreenRect();
        float pixels = shown.Height / Math.Max(1, place.Size.Y);
        var bubble = shown with { Y = shown.Y + (height - place.AnchoredPosition.Y) * pixels };

        float lift = 0;
        foreach (var area in areas)
        {
            var lifted = bubble with { Y = bubble.Y + lift };
            if (lifted.Shrink(new Insets(Touch, Touch, Touch, Touch)).Overlaps(area))
                lift = area.Top + Clearance * pixels - bubble.Y;
        }

        return bubble.Top + lift > Screen.Height ? height : height + lift / pixels;
    }
}
