/*
 * Interpolates by the stage's clock from the position found in Start to a destination, one step
 * per call of Update. isActive drops only inside Update, so it stays true while nobody calls that.
 */
namespace Kelvaro;

/// <summary>Moves a transform along a straight line at an even pace. Its owner updates it in every frame.</summary>
public sealed class MyTweener
{
    private Transform? transform;
    private (double time, Vector3 position) start;
    private (double time, Vector3 position) destination;
    private bool onlyLocalPos;

    public bool isActive { get; private set; }

    private static double now => Stage.Current.Time.Elapsed;

    public void Start(Transform moved, Vector3 destPosition, float time, bool local)
    {
        (transform, onlyLocalPos, isActive) = (moved, local, true);
        start = (now, local ? moved.LocalPosition : moved.Position);
        destination = (now + time, destPosition);
    }

    public void Update()
    {
        if (!isActive || transform is null)
            return;

        // From the deadline on, progress is exactly 1. A move begun at 10 for 2 seconds has
        // progress 0.25 at 10.5; a time of 0 skips the division.
        isActive = now < destination.time;
        var progress = isActive ? (float)((now - start.time) / (destination.time - start.time)) : 1;
        var position = Vector3.Lerp(start.position, destination.position, progress);
        if (onlyLocalPos)
            transform.LocalPosition = position;
        else
            transform.Position = position;
    }
}
