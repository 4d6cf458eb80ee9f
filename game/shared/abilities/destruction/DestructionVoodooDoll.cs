/*
 * Lifts the card out of its lane before the player picks a target, and destroys it only after the
 * chosen card has gone.
 */
using static Kelvaro.Shared.CardActionBase.Behaviour;

namespace Kelvaro.Shared;

/// <summary>When destroyed, destroy any card.</summary>
public sealed class DestructionVoodooDoll() : CardActionBase(id: 35, strength: 3, Card.EffectType.Destruction, DoesKill)
{
    public override void OnDeployStart()
    {
        base.OnDeployStart();
        LeaveLane();
    }

    protected override void DoExecute(Card card)
    {
        game.SendCardBackToDeck(card);
        ownCard.Destroy();
    }
}
