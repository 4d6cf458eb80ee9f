namespace Kelvaro.Shared;

/// <summary>An ability that ends by swapping its two chosen cards, and so has to remember the first.</summary>
public abstract partial class CardActionSwap(int id, int strength, CardActionBase.Behaviour behaviour)
    : CardActionOwnThenEnemy(id, strength, behaviour)
{
    protected Card? cardSelectedInFirstStep { get; set; }

    public override void OnDeployStart()
    {
        base.OnDeployStart();
        cardSelectedInFirstStep = null;
    }

    public override List<int> Serialize() => [executionStep, cardSelectedInFirstStep?.id ?? 0];

    public override void DeSerialize(List<int> l)
    {
        base.DeSerialize(l);
        if (l is [_, var cardId, ..])
            cardSelectedInFirstStep = game.GetCardById(cardId);
    }
}
