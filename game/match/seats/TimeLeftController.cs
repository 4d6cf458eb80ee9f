namespace Kelvaro;

// The face of the timer: a ring that empties, the seconds left, and a pulse when they run low.
public sealed partial class TimeLeftController
{
    private const double WarningSeconds = 15;
    private static readonly Color WarningColor = Color.FromBytes(255, 78, 78);

    public Image radialTimeImage = null!;
    public Label text = null!;
    public Image pulsingBackground = null!;

    /// <summary>Pulses along when time runs low; only the player's own seat has one.</summary>
    public PlayerPortraitController? ownPortrait;

    private int shownSeconds = -1;

    public void SetActive(bool shouldBeActive)
    {
        if (shouldBeActive == SceneObject.Active)
            return;

        SceneObject.Active = shouldBeActive;
        if (shouldBeActive)
            OnFrame();
    }

    protected override void OnDisable() => ownPortrait?.whiteOverlay?.SceneObject.Active = false;

    protected override void OnFrame()
    {
        if (GameStateController.instance.match is not { } match)
            return;

        double remaining = Math.Max(0, match.moveTimer - (GetTimestamp() - serverDiff));
        ShowWarning(remaining);

        // In whole degrees, so that most frames have nothing new to draw.
        float share = remaining > 0 ? (float)(remaining / (match.moveTimer - match.moveStarted)) : 0;
        radialTimeImage.FillAmount = MathF.Round(Math.Clamp(share, 0, 1) * 360) / 360;

        int seconds = (int)Math.Ceiling(remaining);
        if (seconds != shownSeconds)
            text.Text = $"{shownSeconds = seconds}s";
    }

    private void ShowWarning(double remaining)
    {
        bool isLow = remaining < WarningSeconds;
        pulsingBackground.Enabled = isLow;
        ownPortrait?.whiteOverlay?.SceneObject.Active = isLow;
        text.Color = isLow ? WarningColor : Color.White;
        if (!isLow)
            return;

        float pulse = 1 - Math.Abs((float)((WarningSeconds - remaining) % 2) - 1);
        pulsingBackground.Color = Color.White with { A = pulse };
        ownPortrait?.whiteOverlay?.Color = Color.White with { A = pulse / 2 };
    }
}
