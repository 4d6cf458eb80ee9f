/*
 * Finds a move for the acting card's ability, at random or by simple rules, and returns it as a
 * network message. DoAIMove tries a forced sacrifice first, then a drag into a closing lane or the
 * ability's own move, and last a single target, with a random pick when no target stands out.
 */
using static Kelvaro.Shared.CardActionBase.Behaviour;

namespace Kelvaro.Shared;

public sealed partial class PhaseController5DeploymentCardAction
{
    public override Game.NetworkMessage? DoRandomMove()
    {
        game.DebugLog?.Invoke($"Doing random move for card {justDeployedCard}");
        return justDeployedCard?.cardAction.DoRandomMove();
    }

    public override Game.NetworkMessage? DoAIMove()
    {
        if (justDeployedCard is not { cardAction: var ability } card)
            return null;

        // The rules below choose from possibleCards, so it is brought up to date first.
        CheckAllCardsForPossible();
        // When the acting card belongs to the other player, the active player gives up the weakest
        // target: of strengths 4, 2 and 5, the 2. With no targets MinBy yields null and the later
        // rules go on.
        var mustSacrifice = ability.HasBehaviour(DoesKill) && card.ownerPlayer != game.activePlayer;
        if (mustSacrifice && possibleCards.MinBy(target => target.GetStrength()) is { } weakest)
            return Game.NetworkMessage.Target(weakest);

        if (ability.HasBehaviour(DoesMoreThanJustSelectCard))
            return DragIntoClosingLane(card) ?? ability.DoAiMove();

        if ((ChooseTarget(ability) ?? game.random.Pick(possibleCards)) is not { } chosen)
        {
            game.DebugLog?.Invoke($"Problem while selecting AI card. There is no target for {card}");
            return DoRandomMove();
        }

        game.DebugLog?.Invoke($"AI move will select card {chosen} as target for {card}");
        return Game.NetworkMessage.Target(chosen);
    }

    /// <summary>A lane that is about to be won can take one more card out of the match, if the lead survives it.</summary>
    private Game.NetworkMessage? DragIntoClosingLane(Card card)
    {
        if (!card.cardAction.HasBehaviour(MovesSomething) || card.cardAction.HasBehaviour(OnlyOwn))
            return null;
        if (card.lane is not { } lane || lane.GetCards(card.ownerPlayerId).Count < Lane.CardsToClose)
            return null;

        game.DebugLog?.Invoke("This lane will be closed and maybe I can drag another card in here?");
        var lead = lane.GetLead(game.activePlayer);
        // The first match is taken, not the best. With a lead of 5 the limit is 4, so a strength
        // of 3 passes and a strength of 4 does not.
        if (possibleCards.Find(target => target.lane != lane && target.GetStrength() < lead - 1) is not { } victim)
            return null;

        game.DebugLog?.Invoke($"I have a strength advantage of {lead} and there is a {victim} in {lane.position}");
        return Game.NetworkMessage.Move(victim, lane);
    }

    /// <summary>Turns own cards up and enemy cards down; kills the strongest enemy that does not strike back.</summary>
    private Card? ChooseTarget(CardActionBase ability)
    {
        Card? chosen = null;
        foreach (var target in possibleCards)
        {
            var isOwn = target.ownerPlayer == game.activePlayer;
            // The equality covers both useful cases: an own card that is face down and an enemy
            // card that is face up.
            var worthFlipping = ability.HasBehaviour(DoesFlip) && isOwn == target.isFlipped;
            var worthKilling = ability.HasBehaviour(DoesKill)
                && !isOwn
                && target.cardAction.Activates != Card.EffectType.Destruction
                && target.GetStrength() > (chosen?.GetStrength() ?? -1);
            // For kills, chosen is the strongest so far, starting from -1 so that a strength of 0
            // still counts. For flips the last match stays.
            if (worthFlipping || worthKilling)
                chosen = target;
        }

        return chosen;
    }
}
