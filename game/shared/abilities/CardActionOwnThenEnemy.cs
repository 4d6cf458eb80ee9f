namespace Kelvaro.Shared;

/// <summary>An ability for which the player picks one of their own cards and then one of their opponent's.</summary>
public abstract class CardActionOwnThenEnemy(int id, int strength, CardActionBase.Behaviour behaviour)
    : CardActionInSteps(id, strength, behaviour)
{
    public override bool IsCardPossible(Card card) => base.IsCardPossible(card) && executionStep switch
    {
        0 => card.ownerPlayerId == ownerPlayerIdAtBeginning,
        1 => card.ownerPlayerId != ownerPlayerIdAtBeginning,
        _ => true,
    };
}
