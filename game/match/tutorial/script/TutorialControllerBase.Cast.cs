using Kelvaro.Shared;

namespace Kelvaro;

// The script's players and props. In the chapters, each "yield return" is one step, and the lines before it belong to it.
public sealed partial class TutorialControllerBase
{
    private MatchPlayer ownPlayer => game.playerBottom;
    private MatchPlayer cpuPlayer => game.playerTop;
    private Lane lane => game.lanes[0];

    private Card bully => Find<DeploymentBully>();
    private Card fairy => Find<ScoreFairy>();
    private Card merchant => Find<IncomeMerchant>();
    private Card chaosMage => Find<DeploymentChaosMage>();
    private Card undead => Find<DestructionUndead>();

    private Transform ownPurse => ownPlayer.coinAnchor.Parent!;
    private Transform cpuPurse => cpuPlayer.coinAnchor.Parent!;
    private Transform supply => game.coinAnchor.Parent!;

    /// <summary>One lane, four cards that have yet to be dealt, no abilities and no clock.</summary>
    private void SetTheTable()
    {
        camera.Take(Shot.Offer);
        game.SetFlag(Game.Flag.NoSkills);
        game.SetFlag(Game.Flag.NoTimer);
        game.TotallyRemoveLane(Lane.Position.Left);
        game.TotallyRemoveLane(Lane.Position.Right);
        CardActionBase[] firstOffer = [new DeploymentBully(), new ScoreFairy(), new IncomeMerchant(), new DeploymentChaosMage()];
        foreach (var type in firstOffer)
            game.AddCardToDeck(type.Id, moveToDeckHandler: false);

        ownPlayer.SetCoinAmount(PhaseController0Setup.FirstPlayerCoins, game);
        cpuPlayer.SetCoinAmount(PhaseController0Setup.SecondPlayerCoins, game);
        foreach (var coin in game.allCoins)
            coin.Land();
        HoldTheMatch();
    }

    private void StackDeck(params CardActionBase[] fromTheTop)
    {
        foreach (var type in fromTheTop)
            game.AddCardToDeck(type.Id, moveToDeckHandler: true);
        game.deckHandler.CheckFirstFlipped();
    }

    private Card Find<TAbility>() where TAbility : CardActionBase => game.allCards.First(card => card.cardAction is TAbility);
}
