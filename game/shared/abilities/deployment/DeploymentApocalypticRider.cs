using static Kelvaro.Shared.CardActionBase.Behaviour;

namespace Kelvaro.Shared;

/// <summary>Each player destroys cards on their side with a total strength of at least 3.</summary>
public sealed partial class DeploymentApocalypticRider() : CardActionInSteps(id: 47, strength: 4, DoesKill)
{
    public override bool IsDeployActionPossible() => true;

    public override bool IsCardPossible(Card card) => card.ownerPlayer == game.activePlayer && base.IsCardPossible(card);
}
