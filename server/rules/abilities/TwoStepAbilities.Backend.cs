/*
 * Carries out one picked card per DoExecute call: some abilities are done with a card at once,
 * while the swaps keep their first card in cardSelectedInFirstStep and act when the second
 * arrives.
 */
namespace Kelvaro.Shared;

// The abilities for which the owner chooses, and whose effect has two parts.

public sealed partial class DeploymentCommander
{
    protected override void DoExecute(Card card)
    {
        game.SendCardBackToDeck(card);
        FinishStep();
    }
}

public sealed partial class DeploymentShaman
{
    protected override void DoExecute(Card card)
    {
        card.FlipInPlace();
        FinishStep();
    }
}

public sealed partial class DeploymentTemptress
{
    protected override void DoExecute(Card card)
    {
        card.FlipInPlace();
        card.MoveToLane(lane, owner.opponent);
    }
}

public sealed partial class DeploymentSoulStealer
{
    protected override void DoExecute(Card card)
    {
        // Turns the card picked in step 0 and leaves a later one as it lies.
        if (executionStep == 0)
            card.FlipInPlace();
        RememberOrSwap(card);
    }
}

public sealed partial class DeploymentHypnotist
{
    protected override void DoExecute(Card card)
    {
        card.FlipInPlace();
        RememberOrSwap(card);
    }
}

public abstract partial class CardActionSwap
{
    /// <summary>Remembers the first card; with the second, lets the two trade lanes and owners.</summary>
    protected void RememberOrSwap(Card card)
    {
        if (cardSelectedInFirstStep is { } first)
        {
            // Both values are read before any move, because moving the first card overwrites them
            // and the second would then stay where it was.
            var (firstLane, firstOwner) = (first.lane!, first.ownerPlayer!);
            first.MoveToLane(card.lane!, card.ownerPlayer!);
            card.MoveToLane(firstLane, firstOwner);
        }

        cardSelectedInFirstStep ??= card;
        FinishStep();
    }
}
