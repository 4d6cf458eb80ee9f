/*
 * Brings a card to the place its container assigns, by a tween or in one step. GoToPlace compares
 * that place and the card's side with shownPlace and lastFlipped, then calls Glide or Rest and
 * stores the new pair. Glide ends in Rest too, so Rest alone defines how a card lies still:
 * parent, pose, size, sort order, collider and visibility. FrontendDestruct clears shownPlace, so
 * the next call sees a new place.
 */
namespace Kelvaro.Shared;

// A card's way across the table.
public partial class Card
{
    private const float RestingScale = 1.4f;
    private const float GlideTime = 0.3f;
    private const float TurnTime = 1;

    /// <summary>How far above its place a click meets the card, in units of its face.</summary>
    private const float Thickness = 4;

    private CardPlace? shownPlace;
    private bool lastFlipped;
    private Tween? runningSequence;

    public bool isMoving => runningSequence is { IsActive: true };

    private Vector3 restingAngles => isFlipped ? new Vector3(0, 180, 180) : Vector3.Zero;

    private Canvas canvas => SceneObject.Require<Canvas>();

    /// <summary>Sets off for the place that the card's container gives it, unless it is there or on its way.</summary>
    internal void GoToPlace()
    {
        if (currentPosition is not ICardPosition container)
            return;

        var place = container.GetCardPlace(this);
        if (place == shownPlace && isFlipped == lastFlipped)
            return;

        // A new parent drops the changed number, except while the lane is resolving and still
        // counting on it.
        if (place.parent != shownPlace?.parent && lane is not { isResolving: true })
            ShowPrintedStrength();
        runningSequence?.Kill();

        // Nobody sees a card shift within the pile, nor a hidden one go there or out of play.
        var goesUnseen = SceneObject.Active
            ? container is Deck && isFlipped && place.parent == shownPlace?.parent
            : container is Deck || place.isBuried;
        if (goesUnseen)
            Rest(place);
        else
            Glide(place);
        (shownPlace, lastFlipped) = (place, isFlipped);
    }

    private void Glide(CardPlace place)
    {
        // Must come before the turn is worked out: it sets lastFlipped to the current side, so a
        // dealt card glides without turning over.
        if (!SceneObject.Active)
            EnterFromPile();

        var turns = isFlipped != lastFlipped;
        var sinksIntoPile = currentPosition is Deck && isFlipped;
        // Keeping the world pose lets the tweens start where the card is seen, and puts
        // LocalPosition in the new parent's space for the lift below.
        SceneObject.SetParent(place.parent, keepWorldPose: true);
        canvas.SortOrder = sinksIntoPile ? place.order : CardPlace.FlyingOrder + place.order;

        var sequence = new Sequence();
        if (turns)
        {
            // A turning card first rises a fifth of the way along and one unit towards negative z.
            // That takes 0.3 seconds and the rest of the way 0.7, which together match the turn of
            // 1 second.
            var lift = Vector3.Lerp(Transform.LocalPosition, place.position, 0.2f) - Vector3.UnitZ;
            sequence.Append(Transform.TweenLocalPosition(lift, GlideTime));
        }

        runningSequence = sequence
            .Append(Transform.TweenLocalPosition(place.position, turns ? TurnTime - GlideTime : GlideTime))
            .Insert(0, Transform.TweenAngles(restingAngles, turns ? TurnTime : GlideTime))
            .Insert(0, Transform.TweenScale(RestingScale, GlideTime))
            .Insert(0, face.TweenSize(FaceSize(place), GlideTime))
            .BoundTo(SceneObject)
            .Then(() => Rest(place));
        // The collider takes the size for the destination at once, not at the end of the glide.
        FitCollider(place);
        if (!turns || !sinksIntoPile)
            SoundHelperMaster.instance?.DoPlay(turns ? SoundHelper.Sound.CardFlip : SoundHelper.Sound.CardMove);
    }

    /// <summary>A card that could not be seen is dealt from the draw pile.</summary>
    private void EnterFromPile()
    {
        var pile = game.deckHandler;
        Rest(new CardPlace(pile.SceneObject, Vector3.Zero, pile.Transform.Size.Y));
        lastFlipped = isFlipped;
    }

    private void Rest(CardPlace place)
    {
        SceneObject.SetParent(place.parent);
        Transform.LocalPosition = place.position;
        Transform.LocalAngles = restingAngles;
        Transform.LocalScale = new Vector3(RestingScale);
        face.Size = FaceSize(place);
        canvas.SortOrder = place.order;
        FitCollider(place);
        SceneObject.Active = !place.isBuried;
    }

    /// <summary>
    /// Undoes both scales, so that the resting face is as high as the place: height 28 with a face
    /// scale of 2 gives 28 / 1.4 / 2 = 10. The width stays.
    /// </summary>
    private Vector2 FaceSize(CardPlace place) => face.Size with { Y = place.height / RestingScale / face.LocalScale.Y };

    private void FitCollider(CardPlace place)
    {
        var box = face.SceneObject.Require<BoxCollider>();
        box.Size = new Vector3(FaceSize(place), 2 * Thickness);
        // Face-down cards in the deck cannot be hit by the pointer's ray.
        box.Enabled = !(currentPosition is Deck && isFlipped);
    }

    partial void FrontendMoved() => game.PlaceCardsSoon();

    partial void FrontendDestruct()
    {
        if (!SceneObject.Active || SceneObject.Get<CardDestruction>() is not { } destruction)
            return;

        // A sequence left to run would end in Rest, which can switch the card on again after
        // Destruct has switched it off.
        runningSequence?.Kill();
        shownPlace = null;
        SoundHelperMaster.instance?.DoPlay(SoundHelper.Sound.CardDestroy);
        destruction.Destruct();
        game.PlaceCardsSoon();
    }
}
