/*
 * Plays the opponent's income, four-coin bid and deployment around a single player task, the pass
 * on the Merchant, which has to complete before the iterator resumes and the opponent deploys.
 */
using static Kelvaro.Shared.Game.Phase;

namespace Kelvaro;

public sealed partial class TutorialControllerBase
{
    /// <summary>The opponent overpays for the Merchant, and the player lets them.</summary>
    private IEnumerable<TutorialStep> Answering()
    {
        yield return ShowNextText();
        yield return StartPhase(cpuPlayer, Income).About(cpuPurse);

        // Four coins, one by one.
        InitializePhaseAndPlayer(cpuPlayer, Recruitment1);
        for (int coin = 0; coin < 4; coin++)
            yield return OpponentRaises(merchant);
        yield return ShowNextText().Allowing(merchant).About(merchant.face);

        // Set before the task, because StartTask removes the other cards from the phase that is
        // current at that moment.
        InitializePhaseAndPlayer(ownPlayer, Recruitment2, merchant);
        yield return AskToPass(merchant);

        InitializePhaseAndPlayer(cpuPlayer, Deployment, cpuPlayer);
        yield return ShowNextText().About(cpuPurse, merchant.face);
        yield return OpponentDeploys();
    }
}
