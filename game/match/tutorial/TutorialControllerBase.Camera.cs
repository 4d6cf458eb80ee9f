namespace Kelvaro;

// The camera follows the script rather than the board.
public sealed partial class TutorialControllerBase
{
    private Shot shot;
    private Tween? cameraMove;

    private static CameraScreenResolution camera => CameraScreenResolution.instance!;

    private void TakeCamera(Shot first)
    {
        camera.autoAdjustToGameBoard = false;
        Frame(first);
        camera.ForceAdjustCamera();
    }

    private void ReleaseCamera()
    {
        cameraMove?.Kill();
        camera.autoAdjustToGameBoard = true;
    }

    /// <summary>Sets the camera off. The script yields the step to wait for it, or drops it to go on meanwhile.</summary>
    private TutorialStep MoveCamera(Shot target, float seconds = 1)
    {
        cameraMove?.Kill();
        if (target == shot)
            return new TutorialStep().WithoutPause();

        var move = cameraMove = Tween.To(() => shot, Frame, target, seconds, Shot.Lerp).Then(() => Frame(target));
        return new TutorialStep { routine = [Wait.Until(() => !move.IsActive)], stepSkippable = false };
    }

    private void Frame(Shot framed)
    {
        shot = framed;
        camera.Transform.Position = new Vector3(shot.centre, camera.Transform.Position.Z);
        camera.horizontalFOV = shot.horizontalFOV;
    }

    /// <summary>A view of the table. The centre is in units of the world.</summary>
    private readonly record struct Shot(Vector2 centre, float horizontalFOV)
    {
        public static Shot Offer => new(new(-2.22f, 0.5f), 34.5f);
        public static Shot OfferAndDeck => new(new(-2.22f, -0.6f), 42.5f);
        public static Shot Table => new(new(0.88f, -0.6f), 43);
        public static Shot OpponentsSide => new(new(0.88f, -0.2f), 43);
        public static Shot Castle => new(new(0.88f, 0.1f), 43);

        public static Shot Lerp(Shot from, Shot to, float t) =>
            new(Vector2.Lerp(from.centre, to.centre, t), float.Lerp(from.horizontalFOV, to.horizontalFOV, t));
    }
}
