namespace Kelvaro.Shared;

// A lane on the table: its slots, its sums, its castle, and the marks that invite a click.
public partial class Lane : Component, ICardPosition
{
    private const float SlotDistance = 1.1f;
    private const float FeltRim = 0.62f;
    private const float CountTime = 1;
    private const float MarchTime = 0.6f;
    private const float MarchDistance = 2;
    private const float WonCastleScale = 1.6f;

    private static readonly Color selectableTint = Color.White with { A = 0.1f };
    private static readonly Color hoverTint = Color.White with { A = 0.26f };

    public Transform felt = null!;
    public Image marker = null!;

    /// <summary>Darkens the lane once it is won.</summary>
    public SceneObject veil = null!;

    public Image castle = null!;
    public Sprite freeCastle = null!;
    public Sprite topCastle = null!;
    public Sprite bottomCastle = null!;
    public SceneObject nextCardMarkerTop = null!;
    public SceneObject nextCardMarkerBottom = null!;
    public SceneObject blueGlow = null!;
    public StrengthCounter sumPlayerTop = null!;
    public StrengthCounter sumPlayerBottom = null!;

    private (int top, int bottom) slots;
    private (Game.Side side, bool betweenRows) castlePlace;
    private Tween? march;

    /// <summary>Whether the player is being asked to pick this lane, or one like it.</summary>
    public bool isSelectable => marker.SceneObject.Active;

    /// <summary>The mark of the free slot that is on offer, if one is.</summary>
    public SceneObject? nextCardMarker =>
        !isSelectable ? null : nextCardMarkerTop.Active ? nextCardMarkerTop : nextCardMarkerBottom;

    public bool isAnimating =>
        isResolving || march is { IsActive: true } || sumPlayerTop.isCounting || sumPlayerBottom.isCounting;

    /// <summary>Where a slot lies, measured from the middle of the lane.</summary>
    public static Vector3 GetPositionForCardNumber(int number, Game.Side side) =>
        new(0, (side == Game.Side.Bottom ? -1 : 1) * (number + 1) * SlotDistance, 0);

    public CardPlace GetCardPlace(Card card)
    {
        var row = retiredCards.Contains(card)
            ? retiredCards.FindAll(other => other.ownerPlayer == card.ownerPlayer)
            : GetCards(card.ownerPlayerId);
        var (slot, side) = (row.IndexOf(card), game.GetSide(card.ownerPlayerId));
        MakeRoom(side, slot + 1);
        return new CardPlace(SceneObject, GetPositionForCardNumber(slot, side), CardPlace.TileHeight);
    }

    public void SetLaneSelected(bool thisLaneIsSelected) => marker.Color = thisLaneIsSelected ? hoverTint : selectableTint;

    /// <summary>Takes away all that the last match has left on the lane.</summary>
    internal void ClearDisplay()
    {
        StopShow();
        sumPlayerTop.Clear(visible: false);
        sumPlayerBottom.Clear(visible: false);
        marker.SceneObject.Active = nextCardMarkerTop.Active = nextCardMarkerBottom.Active = false;
        MoveCastle(Game.Side.Neutral, evenIfThere: true);
        march?.Complete();
        SetSlots((CardsToClose, CardsToClose));
    }

    private StrengthCounter SumOf(int playerId) => game.GetSide(playerId) == Game.Side.Bottom ? sumPlayerBottom : sumPlayerTop;

    /// <summary>The felt only grows during a match, so that the camera does not breathe in and out.</summary>
    private void MakeRoom(Game.Side side, int count) => SetSlots(side == Game.Side.Bottom
        ? slots with { bottom = Math.Max(slots.bottom, count) }
        : slots with { top = Math.Max(slots.top, count) });

    private void SetSlots((int top, int bottom) wanted)
    {
        if (wanted == slots)
            return;

        slots = wanted;
        felt.Size = felt.Size with { Y = (slots.top + slots.bottom) * SlotDistance + 2 * FeltRim };
        felt.AnchoredPosition = new Vector2(0, (slots.top - slots.bottom) * SlotDistance / 2);
        felt.SceneObject.Require<BoxCollider>().Size = new Vector3(felt.Size, 0);
        CameraScreenResolution.instance?.CalculateGameBounds();
    }

    /// <summary>
    /// A taken castle marches over to its winner's side, unless the cards that took it still lie there: then it stays
    /// between the rows, where it covers none of them.
    /// </summary>
    private void MoveCastle(Game.Side side, bool evenIfThere = false)
    {
        var place = (side, betweenRows: side != Game.Side.Neutral && retiredCards.Count > 0);
        if (place == castlePlace && !evenIfThere)
            return;

        var (picture, y) = side switch
        {
            Game.Side.Bottom => (bottomCastle, -MarchDistance),
            Game.Side.Top => (topCastle, MarchDistance),
            _ => (freeCastle, 0),
        };
        var scale = side == Game.Side.Neutral || place.betweenRows ? 1 : WonCastleScale;
        (castlePlace, castle.Sprite, veil.Active) = (place, picture, side != Game.Side.Neutral);
        march?.Kill();
        march = new Sequence()
            .Append(castle.Transform.TweenLocalPosition(new Vector3(0, place.betweenRows ? 0 : y, 0), MarchTime))
            .Join(castle.Transform.TweenScale(scale, MarchTime).Eased(Ease.OutBack))
            .BoundTo(SceneObject);
    }

    partial void FrontendMoveToWinner() =>
        MoveCastle(wonByPlayerId == 0 ? Game.Side.Neutral : game.GetSide(wonByPlayerId));

    partial void FrontendUpdateStrength()
    {
        // A won lane keeps the sums that decided it, and its castle takes the room that its cards leave.
        if (wonByPlayerId != 0)
        {
            FrontendMoveToWinner();
            return;
        }

        foreach (var playerId in cards.Keys)
        {
            if (SumOf(playerId) is var counter && counter.target != GetStrength(playerId))
                counter.CountTo(GetStrength(playerId), CountTime);
        }
    }

    partial void FrontendSetVisibleState(bool lanesAreSelectable, bool invert)
    {
        marker.SceneObject.Active = lanesAreSelectable && isOpen;
        nextCardMarkerBottom.Active = isSelectable && !invert;
        nextCardMarkerTop.Active = isSelectable && invert;
        if (!isSelectable)
            return;

        var (seat, next) = invert ? (game.playerTop, nextCardMarkerTop) : (game.playerBottom, nextCardMarkerBottom);
        var slot = GetCards(seat.playerId).Count;
        next.Transform.LocalPosition = GetPositionForCardNumber(slot, seat.side);
        MakeRoom(seat.side, slot + 1);
    }

    partial void FrontendSetRemoved(bool removed) => SceneObject.Active = !removed;
}
