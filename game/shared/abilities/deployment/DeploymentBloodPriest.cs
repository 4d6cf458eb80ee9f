using static Kelvaro.Shared.CardActionBase.Behaviour;

namespace Kelvaro.Shared;

/// <summary>Your opponent destroys one of their cards in this lane.</summary>
public sealed partial class DeploymentBloodPriest()
    : CardActionBase(id: 13, strength: 2, Card.EffectType.Deployment, OnlyEnemy | OnlySameLane | DoesKill)
{
    protected override void DoExecute(Card card)
    {
        game.SendCardBackToDeck(card);
        game.SetActivePlayer(owner);
    }
}
