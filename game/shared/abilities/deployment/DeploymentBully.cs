using static Kelvaro.Shared.CardActionBase.Behaviour;

namespace Kelvaro.Shared;

/// <summary>Destroy any card that is face-down or weaker than this one.</summary>
public sealed class DeploymentBully() : CardActionBase(id: 25, strength: 3, Card.EffectType.Deployment, DoesKill)
{
    public override bool IsCardPossible(Card card) =>
        base.IsCardPossible(card) && (card.isFlipped || card.GetStrength() < ownCard.GetStrength());

    protected override void DoExecute(Card card) => game.SendCardBackToDeck(card);
}
