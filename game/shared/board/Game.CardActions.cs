namespace Kelvaro.Shared;

public partial class Game
{
    /// <summary>The cards whose ability must act before the match may go on.</summary>
    public Queue<Card> deploymentsToCompute { get; } = [];

    /// <summary>What the card actions have interrupted, if anything.</summary>
    public PhaseRequest? afterCardAction { get; internal set; }

    public void CardEffektShouldTrigger(Card card) => deploymentsToCompute.Enqueue(card);

    /// <summary>Destroys a card. A face-up card with a destruction ability gets to act instead.</summary>
    public void SendCardBackToDeck(Card card, bool overrideDestruction = false)
    {
        if (card.cardAction.Activates != Card.EffectType.Destruction || card.isFlipped || overrideDestruction || lanes.Count == 0)
        {
            card.Destroy();
            return;
        }

        DebugLog?.Invoke($"Card {card} was not really destroyed. Will execute deploy cation");
        card.strengthChange = 0;
        card.position = Position.Player;
        CardEffektShouldTrigger(card);
    }

    /// <summary>Works out anew what the face-up cards add to strengths and grant their owners.</summary>
    public void RecalculateStrengths()
    {
        foreach (var seat in players.Values)
            seat.ResetStatusFlags();

        foreach (var lane in lanes.Where(lane => !lane.isResolving))
        {
            var laneCards = lane.GetAllCards();
            foreach (var card in laneCards)
                card.strengthChange = 0;
            foreach (var card in laneCards.Where(card => !card.isFlipped && card.hasSkill))
            {
                foreach (var (target, change) in card.cardAction.CalculateStrengthValues())
                    target.strengthChange += change;
            }

            lane.UpdateStrength(force: false);
        }
    }

    /// <summary>Starts the action of the first waiting card that can act, putting <paramref name="request"/> off.</summary>
    private bool StartNextCardAction(PhaseRequest request)
    {
        while (deploymentsToCompute.TryDequeue(out var card))
        {
            var ability = card.cardAction;
            var isDestroyed = ability.Activates == Card.EffectType.Destruction && card.position == Position.Player;

            // An earlier action may have removed the card or turned it face-down again.
            if (!isDestroyed && (!card.isInPlay || card.isFlipped))
                continue;

            if (afterCardAction is null)
            {
                DebugLog?.Invoke($"Before starting phase {request.phase}, we have to compute a deployment action for {card}"
                    + $" (and {deploymentsToCompute.Count} additional)");
                afterCardAction = request;
            }

            ability.PreDeploy();
            if (!ability.didAlreadyExecuteThisTurn && ability.IsDeployActionPossible())
            {
                DebugLog?.Invoke($"Deploy action for {card}");
                SetActivePlayer(card.ownerPlayer);
                SetPhase(Phase.DeploymentCardAction, card);
                return true;
            }

            DebugLog?.Invoke(ability.didAlreadyExecuteThisTurn
                ? $"Card was already activated this turn: {card}"
                : $"Deploy action not possible: {card}");
            if (isDestroyed)
                card.Destroy();
        }

        return false;
    }
}
