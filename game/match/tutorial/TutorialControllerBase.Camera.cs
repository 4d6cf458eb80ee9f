using View = Kelvaro.TutorialCamera.View;

namespace Kelvaro;

// The camera follows the script rather than the board.
public sealed partial class TutorialControllerBase
{
    private readonly TutorialCamera camera = new();

    /// <summary>Sets the camera off. The script yields the step to wait for it, or drops it to go on meanwhile.</summary>
    private TutorialStep MoveCamera(View target, float seconds = 1) => camera.MoveTo(target, seconds) is { } move
        ? new TutorialStep { routine = [Wait.Until(() => !move.IsActive)], stepSkippable = false }
        : new TutorialStep().WithoutPause();

    /// <summary>The views that the script takes.</summary>
    private static class Shot
    {
        public static View Offer => new(new(-2.22f, 0.5f), 34.5f);
        public static View OfferAndDeck => new(new(-2.22f, -0.6f), 42.5f);
        public static View Table => new(new(0.88f, -0.6f), 43);
        public static View OpponentsSide => new(new(0.88f, -0.2f), 43);
        public static View Castle => new(new(0.88f, 0.1f), 43);
    }
}
