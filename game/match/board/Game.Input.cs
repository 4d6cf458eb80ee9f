namespace Kelvaro.Shared;

// Pointing at cards and lanes, and clicking them.
public partial class Game
{
    private bool pressBeganOnInterface;

    /// <summary>What the pointer's ray hit last.</summary>
    [NotCloned] public SceneObject? currentObjectUnderCursor { get; private set; }

    [NotCloned] public Card? currentCardUnderCursor { get; private set; }

    /// <summary>What the player is invited to click: the marked cards, and the marked slots of the lanes.</summary>
    public IEnumerable<Transform> choices =>
    [
        .. allCards.Where(card => card.orangeBorderActive).Select(card => card.face),
        .. lanes.Select(lane => lane.nextCardMarker?.Transform).OfType<Transform>(),
    ];

    protected override void OnFrame()
    {
        if (!isEnabledAndReady)
            return;

        // A match can begin while the tutorial is on the board.
        if (GameStateController.instance.match != shownMatch)
            Reopen();

        if (Camera.Main is { } camera && Physics.Raycast(camera.RayThrough(Input.PointerPosition), out var hit))
            currentObjectUnderCursor = hit.Collider.SceneObject;

        var onInterface = Stage.Pointer.IsOverInterface;
        var target = onInterface || !currentObjectUnderCursor.Exists() ? null : currentObjectUnderCursor;
        var card = currentCardUnderCursor = target?.GetInParents<Card>();
        var lane = card is null ? target?.GetInParents<Lane>() : null;
        ShowHover(card, lane);

        if (Input.WasPressed(PointerButton.Left))
            pressBeganOnInterface = onInterface;
        if (!Input.WasReleased(PointerButton.Left) || pressBeganOnInterface)
            return;

        if (card is not null)
            Click(card);
        else if (lane is not null && IsLocalPlayersTurn())
            SendEvent(GameEvents.OnLaneClick, (int)lane.position);
    }

    private bool CanChoose(Card card) => IsLocalPlayersTurn() && currentPhaseController.IsCardPossible(card);

    private void ShowHover(Card? card, Lane? hovered)
    {
        foreach (var lane in allLanes)
            lane.SetLaneSelected(lane == hovered);
        var inviting = card is null ? hovered is { isSelectable: true } : CanChoose(card);
        Stage.Pointer.IdleCursor = inviting ? CursorShape.Hand : CursorShape.Arrow;
    }

    private void Click(Card card)
    {
        // Known before the click goes out: in the tutorial, its answer comes at once.
        bool lettingGo = card == selectedCard && CanChoose(card);
        if (CanChoose(card))
            SendEvent(GameEvents.OnCardClick, card.id);
        FrontendCardClicked(card, lettingGo);
    }

    /// <param name="lettingGo">Whether the click lets go of the selected card.</param>
    partial void FrontendCardClicked(Card card, bool lettingGo);
}
