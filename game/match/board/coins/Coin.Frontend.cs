/*
 * Flies a coin to a spot at its holder's anchor and settles it there. FlyTo ends in Land, which
 * may also be called early to cut the flight short. The spot is recorded at take-off, so the
 * search for free spots already counts a coin that is still in the air.
 */
namespace Kelvaro.Shared;

public partial class Coin : Component
{
    private const int MostTurn = 15;

    private Tween? flight;

    /// <summary>The coin's spot, measured from its holder's anchor.</summary>
    public Vector2 myOffset { get; private set; }

    public bool isMoving => flight is { IsActive: true };

    internal void FlyTo(SceneObject anchor, Vector2 spot, float seconds, float delay)
    {
        flight?.Kill();
        myOffset = spot;
        // Keeps the coin where it is seen, so that it flies from there.
        SceneObject.SetParent(anchor, keepWorldPose: true);
        SceneObject.Require<Canvas>().OverrideSorting = true;
        SceneObject.Active = true;

        flight = new Sequence()
            .InsertCallback(delay, () => SoundHelperMaster.instance?.DoPlay(SoundHelper.Sound.MoveCoin))
            .Insert(delay, Transform.TweenLocalPosition(new Vector3(spot, 0), seconds))
            .Insert(delay, Transform.TweenScale(1, seconds))
            .Insert(delay, Transform.TweenLocalAngles(new Vector3(0, 0, Random.Shared.Next(-MostTurn, MostTurn)), seconds))
            .BoundTo(SceneObject)
            .Then(Land);
    }

    /// <summary>Ends the flight at once.</summary>
    internal void Land()
    {
        flight?.Kill();
        (Transform.LocalPosition, Transform.LocalScale) = (new Vector3(myOffset, 0), Vector3.One);
        SceneObject.Require<Canvas>().OverrideSorting = false;
        // A coin that belongs to the game itself is visible only while it flies.
        SceneObject.Active = currentPosition is not Game;
    }
}
