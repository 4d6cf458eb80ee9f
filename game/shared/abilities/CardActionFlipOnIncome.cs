namespace Kelvaro.Shared;

/// <summary>An income ability that earns nothing, but has its owner flip a card at the start of each turn.</summary>
public abstract class CardActionFlipOnIncome(int id, int strength, CardActionBase.Behaviour behaviour)
    : CardActionBase(id, strength, Card.EffectType.Income, behaviour)
{
    public override int GetIncome()
    {
        if (isOwnersTurn)
            game.CardEffektShouldTrigger(ownCard);
        return 0;
    }

    protected override void DoExecute(Card card) => card.FlipInPlace();
}
