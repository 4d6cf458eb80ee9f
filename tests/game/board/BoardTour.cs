using Kelvaro.Shared;

namespace Kelvaro.Tests.Board;

public sealed class BoardTour : ClientTest
{
    [Theory, MemberData(nameof(Languages))]
    public async Task Every_stage_of_a_match_is_legible(string language)
    {
        var ada = World.Join("Ada", language);
        var bob = await Server.JoinAsync("Bob");
        var table = MatchTable.Start(ada, bob.Id);
        ada.Look("board-start", afterSeconds: 1.5);

        foreach (var phase in (Game.Phase[])[Game.Phase.Recruitment1, Game.Phase.Recruitment2, Game.Phase.Deployment])
        {
            table.SkipTo(referee => referee.Turn > 8 && table.Phase == phase && table.MustDecide);
            table.Verify();
            ada.Look($"board-{phase}", afterSeconds: 2.5);
        }

        table.SkipTo(_ => table.Phase == Game.Phase.Score);
        ada.Look("board-resolution", afterSeconds: 4.3);
        table.SkipTo(_ => table.MustDecide);
        table.Verify();
        ada.Look("board-castle-won");
    }
}
