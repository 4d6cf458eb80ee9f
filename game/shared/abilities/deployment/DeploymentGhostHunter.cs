using static Kelvaro.Shared.CardActionBase.Behaviour;

namespace Kelvaro.Shared;

/// <summary>Destroy a face-down card in this lane.</summary>
public sealed class DeploymentGhostHunter()
    : CardActionBase(id: 43, strength: 4, Card.EffectType.Deployment, OnlySameLane | DoesKill | OnlyFlipped)
{
    protected override void DoExecute(Card card) => game.SendCardBackToDeck(card);
}
