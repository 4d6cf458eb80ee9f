namespace Kelvaro.Shared;

public partial class Card
{
    /// <summary>
    /// The kind of <see cref="currentPosition"/>. A destroyed card whose ability has yet to act reads
    /// <see cref="Game.Position.Player"/> while it still lies in its lane, which keeps it from being a target.
    /// </summary>
    public Game.Position position { get; internal set; } = Game.Position.Deck;

    public IHasCards? currentPosition { get; private set; }

    public Lane? lane => currentPosition as Lane;

    /// <summary>The lane that the card entered last.</summary>
    public Lane? lastLane { get; internal set; }

    /// <summary>Whether the card lies face-down.</summary>
    public bool isFlipped { get; private set; }

    /// <summary>While set, entering a lane does not trigger the card's ability.</summary>
    public bool silenced { get; set; }

    /// <summary>Whether the card lies in a lane that is still fought over, where abilities can reach it.</summary>
    public bool isInPlay => position == Game.Position.Lane && lane is { isOpen: true };

    /// <summary>The one way in which a card changes its place or its face.</summary>
    /// <param name="newPosition">For a lane, the id of the player on whose side the card is to lie.</param>
    /// <param name="forceRemoveAndAdd">Takes the card out and puts it in again even if its container stays.</param>
    public void MoveTo(
        Game.Position newPositionType,
        IHasCards container,
        int newPosition = 0,
        bool newFlippedValue = false,
        bool setNewFlippedValue = false,
        bool forceRemoveAndAdd = false)
    {
        var faceDown = setNewFlippedValue ? newFlippedValue : isFlipped;
        var turns = faceDown != isFlipped;
        var travels = container != currentPosition || forceRemoveAndAdd;
        var appears = newPositionType == Game.Position.Lane && !faceDown && (position == Game.Position.Lane ? turns : !silenced);

        if (travels || turns)
        {
            game.DebugLog?.Invoke(DescribeMove(newPositionType, container, newPosition, faceDown));
            BackendMoving(newPositionType, container, newPosition, faceDown, forceRemoveAndAdd);
        }

        if (appears && cardAction.Activates == EffectType.Deployment && !game.duringDeserialization)
        {
            game.DebugLog?.Invoke(travels
                ? $"Card {this} has deploy action"
                : $"Unflipped {this}, so have to start deploy action");
            game.CardEffektShouldTrigger(this);
        }

        position = newPositionType;
        isFlipped = faceDown;
        if (travels)
            ChangeContainer(container, newPosition);
        else if (turns)
            lane?.UpdateStrength(force: false);
        FrontendMoved();
    }

    /// <summary>Moves the card to a player's side of a lane, which makes it that player's card.</summary>
    public void MoveToLane(Lane destination, MatchPlayer side) =>
        MoveTo(Game.Position.Lane, destination, side.playerId, forceRemoveAndAdd: destination == lane && side != ownerPlayer);

    /// <summary>Turns the card over where it lies, or onto the given face.</summary>
    public void FlipInPlace(bool doSetFlippedValues = false, bool newFlippedValue = false)
    {
        var faceDown = doSetFlippedValues ? newFlippedValue : !isFlipped;
        if (faceDown != isFlipped && currentPosition is not null)
            MoveTo(position, currentPosition, lane is null ? 0 : ownerPlayerId, faceDown, setNewFlippedValue: true);
    }

    /// <summary>Tells the card that its slot within its container has changed.</summary>
    internal void Shift() => FrontendMoved();

    private void ChangeContainer(IHasCards container, int sideId)
    {
        currentPosition?.RemoveCard(this);
        currentPosition = container;
        if (container is Lane)
            ownerPlayer = game.GetMatchPlayer(sideId) ?? ownerPlayer;
        container.AddCard(this);
    }

    private string DescribeMove(Game.Position type, IHasCards container, int sideId, bool faceDown)
    {
        var name = Balancing.ToLength(ToString(), 23);
        return container == currentPosition && type == position
            ? $"Flipped {name} at {position,-8}  {isFlipped}->{faceDown}"
            : $"Moving {name} from {position,-8} to {type,-8} ({currentPosition} -> {container}/{sideId}).";
    }

    partial void FrontendMoved();

    partial void BackendMoving(Game.Position type, IHasCards container, int sideId, bool faceDown, bool forced);
}
