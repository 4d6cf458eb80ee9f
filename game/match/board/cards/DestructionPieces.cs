/*
 * Scatters the pieces of a destroyed card, which are the children of its object. Starting up sends
 * each piece outwards and fades the group they share, after which the object is switched off and
 * later destroyed. The flights are kept in a list because they are advanced by hand in each frame.
 */
namespace Kelvaro;

/// <summary>The pieces of a destroyed card: they drift apart, tumble, fade and are gone.</summary>
public sealed class DestructionPieces : Component
{
    private const float Lifetime = 2;
    private const float FlightTime = 0.8f;
    private const float FadeTime = 0.35f;
    private const float Distance = 110;
    private const float Tumble = 28;

    private readonly List<MyTweener> flights = [];

    /// <summary>Clockwise from the top right.</summary>
    public IReadOnlyList<SceneObject> Pieces => SceneObject.Children;

    protected override void OnCreate() => Tween.After(Lifetime, SceneObject.Destroy).BoundTo(SceneObject);

    protected override void OnStart()
    {
        foreach (var (index, piece) in Pieces.Index())
        {
            // SinCosPi gives the sine first, so angles run clockwise from the top. With four
            // pieces, index 0 has 0.25 half turns, about (0.71, 0.71), and flies some 78 units
            // right and up.
            var (x, y) = float.SinCosPi(2 * (index + 0.5f) / Pieces.Count);
            var flight = new MyTweener();
            flight.Start(piece.Transform, new Vector3(x, y, 0) * Distance, FlightTime, local: true);
            flights.Add(flight);
            piece.Transform.TweenLocalAngles(new Vector3(0, 0, index % 2 == 0 ? -Tumble : Tumble), FlightTime);
        }

        var group = SceneObject.Require<CanvasGroup>();
        // The fade waits 0.45 s and so ends together with the flight, at 0.8 s.
        Tween.To(() => group.Alpha, alpha => group.Alpha = alpha, 0, FadeTime)
            .Delayed(FlightTime - FadeTime)
            .Eased(Ease.Linear)
            .BoundTo(SceneObject)
            .Then(() => SceneObject.Active = false);
    }

    protected override void OnFrame()
    {
        foreach (var flight in flights)
            flight.Update();
    }
}
