using static Kelvaro.Shared.CardActionBase.Behaviour;

namespace Kelvaro.Shared;

/// <summary>Destroy your opponent's weakest card in this lane.</summary>
public sealed class DeploymentCoward()
    : CardActionBase(id: 39, strength: 2, Card.EffectType.Deployment, OnlyEnemy | OnlySameLane | DoesKill)
{
    public override bool IsCardPossible(Card card) =>
        base.IsCardPossible(card) && !enemySide.Exists(other => other.isInPlay && other.GetStrength() < card.GetStrength());

    protected override void DoExecute(Card card) => game.SendCardBackToDeck(card);
}
