namespace QZEngine;

/// <summary>Tweens that move, turn and scale an object, and die with it.</summary>
public static class TransformTweens
{
    extension(Transform transform)
    {
        public Tween TweenPosition(Vector3 to, float seconds) =>
            Tween.To(() => transform.Position, value => transform.Position = value, to, seconds).BoundTo(transform.SceneObject);

        public Tween TweenLocalPosition(Vector3 to, float seconds) =>
            Tween.To(() => transform.LocalPosition, value => transform.LocalPosition = value, to, seconds)
                .BoundTo(transform.SceneObject);

        public Tween TweenAnchoredPosition(Vector2 to, float seconds) =>
            Tween.To(() => transform.AnchoredPosition, value => transform.AnchoredPosition = value, to, seconds)
                .BoundTo(transform.SceneObject);

        public Tween TweenSize(Vector2 sizeDelta, float seconds) =>
            Tween.To(() => transform.SizeDelta, value => transform.SizeDelta = value, sizeDelta, seconds)
                .BoundTo(transform.SceneObject);

        public Tween TweenScale(Vector3 to, float seconds) =>
            Tween.To(() => transform.LocalScale, value => transform.LocalScale = value, to, seconds)
                .BoundTo(transform.SceneObject);

        public Tween TweenScale(float to, float seconds) => transform.TweenScale(new Vector3(to), seconds);

        /// <summary>Turns to angles in the world, the short way round.</summary>
        public Tween TweenAngles(Vector3 to, float seconds) =>
            Tween.To(() => transform.Rotation, value => transform.Rotation = value, Angles.ToRotation(to), seconds,
                    Quaternion.Slerp)
                .BoundTo(transform.SceneObject);

        /// <summary>
        /// Turns to local angles:
        /// each the short way round, or through the whole difference, full turns included.
        /// </summary>
        public Tween TweenLocalAngles(Vector3 to, float seconds, bool shortWay = true) =>
            Tween.To(() => transform.LocalAngles, value => transform.LocalAngles = value, to, seconds,
                    shortWay ? Turn : Vector3.Lerp)
                .BoundTo(transform.SceneObject);

        /// <summary>
        /// Moves to a world position in one or more hops, each of which peaks at an offset from the straight way.
        /// </summary>
        public Tween TweenJump(Vector3 to, Vector3 peak, float seconds, int hops = 1) =>
            Tween.To(() => transform.Position, value => transform.Position = value, to, seconds, (from, end, t) =>
            {
                float hop = t * hops % 1;
                return Vector3.Lerp(from, end, t) + peak * (4 * hop * (1 - hop));
            }).Eased(Ease.Linear).BoundTo(transform.SceneObject);
    }

    private static Vector3 Turn(Vector3 from, Vector3 to, float t) =>
        to - new Vector3(Angles.Delta(from.X, to.X), Angles.Delta(from.Y, to.Y), Angles.Delta(from.Z, to.Z)) * (1 - t);
}
