namespace Kelvaro.Shared;

/// <summary>An ability that asks for several choices in a row, and so writes its step into the state text.</summary>
public abstract class CardActionInSteps(int id, int strength, CardActionBase.Behaviour behaviour)
    : CardActionBase(id, strength, Card.EffectType.Deployment, behaviour)
{
    public override List<int> Serialize() => [executionStep];

    public override void DeSerialize(List<int> l)
    {
        if (l is [var step, ..])
            executionStep = step;
    }

    /// <summary>Moves on to the next choice, or ends the action when all <paramref name="steps"/> are done.</summary>
    protected void FinishStep(int steps = 2) => isExecuting = ++executionStep >= steps;
}
