using static Kelvaro.Shared.CardActionBase.Behaviour;

namespace Kelvaro.Shared;

/// <summary>When destroyed, put a card from the offer into any lane. Its deployment ability does not act.</summary>
public sealed class DestructionVeteran()
    : CardActionSelectAndMoveCard(id: 42, strength: 2, Card.EffectType.Destruction, OnlyOnOffer | DoesMoreThanJustSelectCard)
{
    public override bool IsDeployActionPossible() => true;

    public override bool HighlightLanesOnOtherSide() => false;

    public override void OnDeployStart()
    {
        base.OnDeployStart();
        LeaveLane();
    }

    protected override void DoExecute(Card card, Lane destination)
    {
        card.silenced = true;
        card.MoveToLane(destination, owner);
        card.silenced = false;
        ownCard.Destroy();
    }
}
