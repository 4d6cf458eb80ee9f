/*
 * Lifts the card out of its lane before the player picks a target, and destroys it only after the
 * chosen card is flipped.
 */
using static Kelvaro.Shared.CardActionBase.Behaviour;

namespace Kelvaro.Shared;

/// <summary>When destroyed, flip any card.</summary>
public sealed class DestructionVoodooPriestess() : CardActionBase(id: 38, strength: 4, Card.EffectType.Destruction, DoesFlip)
{
    public override void OnDeployStart()
    {
        base.OnDeployStart();
        LeaveLane();
    }

    protected override void DoExecute(Card card)
    {
        card.FlipInPlace();
        ownCard.Destroy();
    }
}
