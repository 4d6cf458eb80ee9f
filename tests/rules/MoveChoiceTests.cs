/*
 * Checks the decisions of the computer player, from the choice of a lane or a target up to a whole
 * bid. Layouts give the own cards left of the slash and the opponent's right of it, with lanes
 * parted by bars and a tilde before a flipped card. Table turns them into a position; the tests
 * then ask for a decision, and some play it and compare the resulting layout.
 */
using Kelvaro.Shared;

namespace Kelvaro.Tests.Rules;

public class MoveChoiceTests
{
    /// <summary>
    /// In the second row a fourth Squire fills and wins lane 1, which beats narrowly leading
    /// elsewhere. In the third no lane can be led, and in the last onlyIfWinning rules out a lane
    /// that stays open.
    /// </summary>
    [Theory]
    [InlineData("Squire / | / Scarecrow | /", false, 1)]
    [InlineData("Scarecrow / | Scarecrow Scarecrow Scarecrow / | / Scarecrow", false, 1)]
    [InlineData("/ Squire | / Knight | / Knight", false, null)]
    [InlineData("Squire /", true, null)]
    public void The_best_lane_for_a_squire_is_one_it_closes_or_else_barely_leads(string layout, bool onlyIfWinning, int? lane)
    {
        var table = new Table(layout).Holding("Squire");

        var best = PhaseController4Deployment.GetBestLaneToPutCardInto(table.Board, table.Me.cards[0], onlyIfWinning);

        Assert.Equal(lane, (int?)best?.position);
    }

    /// <summary>
    /// In the last row the Illusionist fills its own lane as the fourth card, so the chooser
    /// fetches the Squire there. Empty lanes at the end are left out of a layout.
    /// </summary>
    [Theory]
    [InlineData("Assassin", "/ Squire Innkeeper GoldenGolem", "Assassin / Squire GoldenGolem")]
    [InlineData("BloodPriest", "/ Knight Squire Innkeeper", "BloodPriest / Knight Innkeeper")]
    [InlineData("Wizard", "Squire / Knight ~Bard", "Squire Wizard / ~Knight ~Bard")]
    [InlineData("Illusionist", "/ Bard Bard | / | / Bard Bard", "Illusionist / Bard | / Bard | / Bard Bard")]
    [InlineData("Illusionist", "Bard Bard Bard / | / Squire", "Bard Bard Bard Illusionist / Squire")]
    public void The_choosers_pick_sensible_targets(string card, string before, string after)
    {
        var table = new Table(before).Deploy(card);

        // DoAIMove is asked once and hands over a chain; stopping after its first link could leave
        // a choice selected but not confirmed.
        for (var move = table.Board.currentPhaseController.DoAIMove(); move is not null; move = move.additionalNetworkMessage)
            table.Play(move.action, move.param1, move.param2);

        Assert.Equal(after, table.Layout);
    }

    [Fact]
    public void A_chooser_without_a_target_chooses_nothing()
    {
        var cards = new Table("Assassin Illusionist Siren /").Board.allLanes[0].GetAllCards();

        Assert.All(cards, card => Assert.Null(card.cardAction.DoRandomMove() ?? card.cardAction.DoAiMove()));
    }

    /// <summary>
    /// In the second row a fourth Squire would close lane 0 in favour of three Knights, so the
    /// answer is lane 2, which the layout omits because it is empty.
    /// </summary>
    [Theory]
    [InlineData("/ | Squire Squire Squire / Squire", 1)]
    [InlineData("Squire Squire Squire / Knight Knight Knight | / Knight Knight", 2)]
    public void The_computer_closes_a_lane_that_it_wins_and_never_one_that_it_loses(string layout, int lane) =>
        Assert.Equal(lane, new Table(layout).Holding("Squire").Referee.NextComputerEvent()?.Param1);

    [Fact]
    public void The_computer_outbids_the_opponents_purse_for_a_castle_and_no_more()
    {
        // The opponent can pay up to 6, so a bid of 7 settles it and leaves 9 - 7 = 2.
        var table = new Table("Squire Squire Squire / Knight Watchman").WithCoins(9, 6).In(Game.Phase.Recruitment1);

        while (table.Referee.Phase == Game.Phase.Recruitment1)
            Assert.True(table.Referee.Apply(table.Referee.NextComputerEvent()!.Value));

        Assert.Equal(("Watchman", 2), (Table.Names(table.Me.cards), table.Me.coinAmount));
    }
}
