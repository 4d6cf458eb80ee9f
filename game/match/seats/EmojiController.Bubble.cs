/*
 * Animates one emoji clone as a bubble that destroys its own object at the end, so
 * SeatPanel.ShowEmoji makes a new clone for each showing.
 */
using Kelvaro.Shared;

namespace Kelvaro;

public sealed partial class EmojiController
{
    private const float PopSeconds = 0.2f;

    /// <summary>Pops up as a speech bubble that grows towards the board, and is gone a moment later.</summary>
    public void ShowFor(Game.Side s)
    {
        bool isBottom = s == Game.Side.Bottom;
        bubbleForBottom?.Active = isBottom;
        bubbleForTop?.Active = !isBottom;
        // Scaling spreads from the pivot, so the bubble's corner stays put at the anchor.
        Transform.Pivot = isBottom ? Vector2.Zero : Vector2.UnitY;
        Transform.AnchoredPosition = Vector2.Zero;
        Transform.LocalScale = Vector3.Zero;

        var group = SceneObject.Require<CanvasGroup>();
        (group.Alpha, group.BlocksPointer) = (0, false);
        // Full size is reached at 0.2 s, a slight swell starts at 1.9 s, shrinking and fading at 2
        // s, and the object goes at 2.2 s.
        new Sequence()
            .Insert(0, Transform.TweenScale(1.5f, PopSeconds))
            .Insert(0, group.TweenAlpha(1, PopSeconds))
            .Insert(1.9f, Transform.TweenScale(1.6f, PopSeconds))
            .Insert(2, Transform.TweenScale(0, PopSeconds))
            .Insert(2, group.TweenAlpha(0, PopSeconds))
            .Then(SceneObject.Destroy)
            .BoundTo(SceneObject);
    }
}
