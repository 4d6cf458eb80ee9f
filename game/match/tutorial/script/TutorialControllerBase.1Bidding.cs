using Kelvaro.Shared;
using static Kelvaro.Shared.Game.Phase;

namespace Kelvaro;

public sealed partial class TutorialControllerBase
{
    /// <summary>The player bids on the Fairy, and sees both answers that the opponent can give.</summary>
    private IEnumerable<TutorialStep> Bidding()
    {
        yield return ShowNextText();
        yield return FillOffer(bully, fairy, merchant, chaosMage);
        yield return ShowNextText().About(bully.face, fairy.face, merchant.face, chaosMage.face);

        // Income, told while it comes in.
        ShowNextText();
        yield return StartPhase(ownPlayer, Income).About(supply, ownPurse) with { stepSkippable = false, timeScale = 0.2f };
        yield return ShowNextText().About(ownPurse);

        // The bid.
        InitializePhaseAndPlayer(ownPlayer, Recruitment1, cpuPlayer);
        yield return AskToBid(task: 1, fairy);
        yield return ShowNextText().Allowing(fairy).About(fairy.face);

        // The opponent passes.
        yield return ShowNextText().Allowing(fairy);
        var passing = SimulateInput(GameEvents.Answer, Pass).Allowing(fairy);
        HoldTheMatch();
        yield return passing;
        yield return ShowNextText().About(fairy.face, supply);

        // Once more, and the opponent takes her.
        yield return ShowNextText();
        yield return RollBack().Allowing(fairy);
        yield return ShowNextText().Allowing(fairy).About(fairy.face, cpuPurse);
        InitializePhaseAndPlayer(cpuPlayer, Recruitment2, fairy);
        yield return SimulateInput(GameEvents.Answer, Take).About(ownPurse);
    }
}
