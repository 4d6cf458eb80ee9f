/*
 * Gives a destroyed card a second life in another lane. OnDeployStart lifts the card out and
 * counts the lanes other than its last one: with two or more it lights them and waits for
 * OnLaneClick, with none it destroys the card for good. OnLaneClick ends the action by moving the
 * card into the clicked lane.
 */
namespace Kelvaro.Shared;

/// <summary>A destruction ability by which the card escapes into another lane, if there is one.</summary>
public abstract partial class CardActionChangeLane(int id, int strength, bool landsFaceDown)
    : CardActionBase(id, strength, Card.EffectType.Destruction, Behaviour.DoesMoreThanJustSelectCard | Behaviour.NoCardValid)
{
    public List<Lane> possibleLanes => [.. game.lanes.Where(open => open != ownCard.lastLane)];

    /// <summary>Only the Undead says how many lanes it has to choose from.</summary>
    protected virtual void LogChoices(int choices)
    {
    }

    public override bool IsDeployActionPossible() => true;

    public override void OnDeployStart()
    {
        base.OnDeployStart();
        LeaveLane();
        var choices = possibleLanes.Count;
        LogChoices(choices);
        if (choices > 1)
            game.SetLanesActiveState(true, invert: false, ownCard.lastLane);
        else if (choices == 0)
            ownCard.Destroy();
    }

    public override void OnLaneClick(Lane clicked)
    {
        // The owner is checked here because the move below reads owner, which assumes that there
        // is one.
        if (isExecuting || clicked == ownCard.lastLane || ownCard.ownerPlayer is null)
            return;

        isExecuting = true;
        game.SetLanesActiveState(false);
        ownCard.MoveTo(Game.Position.Lane, clicked, owner.playerId, newFlippedValue: true, setNewFlippedValue: landsFaceDown);
    }

    public override Game.NetworkMessage? DoRandomMove() =>
        possibleLanes is [var first, ..] ? Game.NetworkMessage.Click(first) : null;

    /// <summary>
    /// The best lane can be the one the card has just left, which OnLaneClick would refuse, so that
    /// case falls back to the first possible lane.
    /// </summary>
    public override Game.NetworkMessage? DoAiMove() =>
        PhaseController4Deployment.GetBestLaneToPutCardInto(game, ownCard, onlyIfWinning: false) is { } best
        && best != ownCard.lastLane
            ? Game.NetworkMessage.Click(best)
            : DoRandomMove();
}
