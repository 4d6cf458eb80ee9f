/*
 * Destroys, without a choice, the cards that IsCardPossible lets through: their strength must be
 * exactly 1 and the base check must accept them.
 */
using static Kelvaro.Shared.CardActionBase.Behaviour;

namespace Kelvaro.Shared;

/// <summary>Destroy all cards of strength 1 in this lane.</summary>
public sealed partial class DeploymentMaelis() : CardActionBase(id: 36, strength: 4, Card.EffectType.Deployment, OnlySameLane)
{
    public override bool IsCardPossible(Card card) => card.GetStrength() == 1 && base.IsCardPossible(card);

    public void DoExecute()
    {
        foreach (var card in possibleCards)
            game.SendCardBackToDeck(card);
    }
}
