namespace Kelvaro;

/// <summary>The tutorial's hold on the board's camera, which follows the script rather than the board while it lasts.</summary>
public sealed class TutorialCamera
{
    private View shot;
    private Tween? cameraMove;

    private static CameraScreenResolution camera => CameraScreenResolution.instance!;

    /// <summary>Stops the camera fitting the board, and frames the first view at once.</summary>
    public void Take(View first)
    {
        camera.autoAdjustToGameBoard = false;
        Frame(first);
        camera.ForceAdjustCamera();
    }

    /// <summary>Lets the camera fit the board again, wherever a move had got to.</summary>
    public void Release()
    {
        cameraMove?.Kill();
        camera.autoAdjustToGameBoard = true;
    }

    /// <summary>Sets off to a view, in place of any move under way. No move is needed to where the camera is.</summary>
    /// <returns>The move, or nothing when the camera is there already.</returns>
    public Tween? MoveTo(View target, float seconds)
    {
        cameraMove?.Kill();
        if (target == shot)
            return null;

        return cameraMove = Tween.To(() => shot, Frame, target, seconds, View.Lerp).Then(() => Frame(target));
    }

    private void Frame(View framed)
    {
        shot = framed;
        camera.Transform.Position = new Vector3(shot.centre, camera.Transform.Position.Z);
        camera.horizontalFOV = shot.horizontalFOV;
    }

    /// <summary>A view of the table. The centre is in units of the world.</summary>
    public readonly record struct View(Vector2 centre, float horizontalFOV)
    {
        public static View Lerp(View from, View to, float t) =>
            new(Vector2.Lerp(from.centre, to.centre, t), float.Lerp(from.horizontalFOV, to.horizontalFOV, t));
    }
}
