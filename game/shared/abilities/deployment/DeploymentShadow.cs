using static Kelvaro.Shared.CardActionBase.Behaviour;

namespace Kelvaro.Shared;

/// <summary>Destroy any card in this lane, then flip this card.</summary>
public sealed class DeploymentShadow()
    : CardActionBase(id: 44, strength: 1, Card.EffectType.Deployment, OnlySameLane | DoesKill)
{
    protected override void DoExecute(Card card)
    {
        game.SendCardBackToDeck(card);
        if (card != ownCard)
            ownCard.FlipInPlace();
    }
}
