using static Kelvaro.Shared.CardActionBase.Behaviour;

namespace Kelvaro.Shared;

/// <summary>Swap this card with one of your opponent's cards in this lane.</summary>
public sealed class DeploymentTrickster()
    : CardActionBase(id: 21, strength: 2, Card.EffectType.Deployment, OnlyEnemy | OnlySameLane)
{
    protected override void DoExecute(Card card)
    {
        game.DebugLog?.Invoke($"Trickster. Moving {card} to {ownCard}->{owner.playerId}");
        card.MoveToLane(lane, owner);
        game.DebugLog?.Invoke($"Trickster2 Moving {ownCard} to {owner.opponent.playerId}");
        ownCard.MoveToLane(lane, owner.opponent);
    }
}
