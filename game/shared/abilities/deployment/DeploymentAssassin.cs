using static Kelvaro.Shared.CardActionBase.Behaviour;

namespace Kelvaro.Shared;

/// <summary>Destroy one of your opponent's cards in this lane.</summary>
public sealed class DeploymentAssassin()
    : CardActionBase(id: 4, strength: 1, Card.EffectType.Deployment, OnlyEnemy | OnlySameLane | DoesKill)
{
    protected override void DoExecute(Card card) => game.SendCardBackToDeck(card);
}
