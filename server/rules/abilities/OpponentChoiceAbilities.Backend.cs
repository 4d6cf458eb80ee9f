/*
 * Hands the choice to the waiting player through PassChoice, at once or after the active player's
 * own picks are carried out.
 */
namespace Kelvaro.Shared;

// The abilities that make the opponent choose among their own cards.

public sealed partial class DeploymentBloodPriest
{
    internal override void BackendStart() => PassChoice();
}

public sealed partial class DeploymentMonk
{
    protected override void DoExecute(Card card)
    {
        card.FlipInPlace();
        FinishStep();
        PassChoice();
    }
}

public sealed partial class DeploymentApocalypticRider
{
    private const int StrengthToDestroy = 3;

    private int killedStrength;

    internal override void BackendStart() => killedStrength = 0;

    protected override void DoExecute(Card card)
    {
        killedStrength += card.GetStrength();
        game.SendCardBackToDeck(card);
        // Cleared so that BackendAdvance can wait for another pick instead of ending the action.
        isExecuting = false;
        if (killedStrength < StrengthToDestroy && hasChoice)
            return;

        // BackendStart runs once per action, so the next chooser's count must be reset here.
        killedStrength = 0;
        FinishStep();
        PassChoice();
    }
}
