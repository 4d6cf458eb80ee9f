using Kelvaro.Shared;

namespace Kelvaro;

public sealed partial class TutorialControllerBase
{
    /// <summary>The deck refills the offer, and the opponent's Fairy opens the fight for the lane.</summary>
    private IEnumerable<TutorialStep> Lanes()
    {
        // The upcoming card.
        yield return ShowNextText();
        StackDeck(new ScorePaladin(), new DeploymentAlchemist(), new DestructionUndead(), new DeploymentThief());
        yield return MoveCamera(Shot.OfferAndDeck);
        yield return ShowNextText().About(game.deckHandler.Transform);
        game.offers[1].FillWithNextCard();
        yield return ShowNextText().About(game.offers[1].Transform);

        // The lane, its castle, and how they are won.
        yield return MoveCamera(Shot.Table);
        yield return ShowNextText().About(lane.felt);
        yield return ShowNextText().About(lane.castle.Transform);
        yield return ShowNextText().About(lane.felt);
        yield return ShowNextText().About(topPlayerLane.Transform, bottomPlayerLane.Transform);
        yield return HighlightLaneSlots();

        // Deploying.
        yield return ShowNextText().About(fairy.face);
        yield return OpponentDeploys();
    }
}
