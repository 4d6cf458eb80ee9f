/*
 * Drives the happy hour marker and its countdown from the clock alone: each frame works out the
 * seconds left and touches the scene only when that number has changed.
 */
using QZFramework;

namespace Kelvaro;

// The first five minutes of each hour, when players are invited to meet.
public sealed partial class GamePanelController
{
    private const int HappyHourSeconds = 5 * 60;

    public SceneObject happyHourMarker = null!;
    public Label happyHourTimer = null!;

    private int shownSecondsLeft = -1;

    protected override void OnFrame()
    {
        // At 120 seconds past the hour this gives 300 - 120 = 180, shown as 00:03:00; from 300 on
        // it stays 0.
        int secondsLeft = Math.Max(0, HappyHourSeconds - GameHelper.GetTimestamp() % (int)TimeSpan.SecondsPerHour);
        if (secondsLeft == shownSecondsLeft)
            return;

        shownSecondsLeft = secondsLeft;
        happyHourMarker.Active = secondsLeft > 0;
        happyHourTimer.Text = $"{TimeSpan.FromSeconds(secondsLeft):c}";
    }
}
