/*
 * Flips the confirmed card where it lies, adding no target rule of its own.
 */
using static Kelvaro.Shared.CardActionBase.Behaviour;

namespace Kelvaro.Shared;

/// <summary>Flip any card.</summary>
public sealed class DeploymentWizard() : CardActionBase(id: 15, strength: 2, Card.EffectType.Deployment, DoesFlip)
{
    protected override void DoExecute(Card card) => card.FlipInPlace();
}
