using static Kelvaro.Shared.Game.Phase;

namespace Kelvaro;

public sealed partial class TutorialControllerBase
{
    /// <summary>The player learns what the Merchant is good for, and sets the Bully on him.</summary>
    private IEnumerable<TutorialStep> Abilities()
    {
        // An income ability, on the opponent's side.
        MoveCamera(Shot.OpponentsSide, seconds: 0.5f);
        yield return AskToRead(merchant);
        yield return ShowNextTextOn(merchant);
        yield return MoveCamera(Shot.Table);

        // A deployment ability.
        InitializePhaseAndPlayer(ownPlayer, Income);
        yield return ShowNextText().About(ownPurse);
        yield return ShowNextText().About(merchant.face);
        yield return AskToRead(bully);
        yield return ShowNextTextOn(bully);
        yield return ShowNextText().About(bully.face, merchant.face);
        yield return MoveCamera(Shot.Table);

        // A bid that the opponent cannot match.
        yield return ShowNextText().About(cpuPurse);
        InitializePhaseAndPlayer(ownPlayer, Recruitment1, cpuPlayer);
        yield return AskToBid(task: 3, bully);
        InitializePhaseAndPlayer(ownPlayer, Deployment, cpuPlayer);
        yield return AskToDeploy();

        InitializePhaseAndPlayer(ownPlayer, DeploymentCardAction, bully);
        MoveCamera(Shot.Castle);
        yield return AskToTarget(merchant);

        // The first request only uses up the phase that the Bully's action had put off.
        HoldTheMatch();
        HoldTheMatch();
        yield return ShowNextText().About(game.deckHandler.Transform);
    }
}
