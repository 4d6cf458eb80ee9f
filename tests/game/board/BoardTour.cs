/*
 * Walks through the board in each language and records views of it for checking legibility. One
 * test plays a real match from phase to phase, verifying the board at the decisions; the other
 * lays out the card catalogue page by page on a staged board and checks that every card's name can
 * be seen.
 */
using Kelvaro.Shared;

namespace Kelvaro.Tests.Board;

public sealed class BoardTour : ClientTest
{
    [Theory, MemberData(nameof(Languages))]
    public async Task Every_stage_of_a_match_is_legible(string language)
    {
        var ada = World.Join("Ada", language);
        MatchTable.SetDeck(ada, Enumerable.Range(11, 15));
        var table = MatchTable.Start(ada, (await Server.JoinAsync("Bob")).Id);
        ada.Look("board-start", afterSeconds: 1.5);

        Game.Phase[] decisions =
            [Game.Phase.Recruitment1, Game.Phase.Recruitment2, Game.Phase.Deployment, Game.Phase.DeploymentCardAction];
        foreach (var phase in decisions)
        {
            // Each search goes on from where the last one stopped, so the order of the phases
            // decides how far the match is played. The turn must be past 3, which leaves the
            // opening turns out of the pictures.
            table.SkipTo(referee => referee.Turn > 3 && table.Phase == phase && table.MustDecide);
            table.Verify();
            ada.Look($"board-{phase}", afterSeconds: 2.5);
        }

        table.SkipTo(_ => table.Phase == Game.Phase.Score);
        ada.Look("board-resolution", afterSeconds: 4.3);
        table.SkipTo(_ => table.MustDecide);
        table.Verify();
        ada.Look("board-castle-won");
    }

    [Theory, MemberData(nameof(Languages))]
    public void Every_card_can_be_read_on_an_overfull_board(string language)
    {
        var ada = World.Join("Ada", language);
        foreach (var (page, types) in CardCatalogue.Ids.Chunk(27).Index())
        {
            // A full page of 27 types makes six rows, five of 5 and one of 2: the first three (15
            // cards) go to the own side, the rest (12) to the enemy. A page needs at least 11
            // types, since taking three rows from fewer throws.
            int[][] rows = [.. types.Chunk(5)];
            new StagedBoard { Own = rows[..3], Enemy = rows[3..] }.OpenOn(ada);
            ada.Look($"board-crowded-{page}", afterSeconds: 1.5);
            Assert.All(types, type => Assert.Contains(Language.txt[$"Name_{type}"], ada.VisibleTexts()));
        }
    }
}
