using QZFramework.Shared;
using static Kelvaro.GameStateController;

namespace Kelvaro.Tests.Shell;

public sealed class MatchOpeningTests : ClientTest
{
    [Fact]
    public async Task An_unfinished_match_reopens_once_both_players_are_known()
    {
        var ada = World.Join();
        var bob = await Server.JoinAsync("Bob");
        await bob.DoAsync("Match.StartSearchForOpponent", Match.MatchType.Normal);
        ada.Stage.MakeCurrent();
        BackendAPI.MatchController.StartSearchForOpponent(Match.MatchType.Normal);
        ada.StepUntil(() => ada.Player.currentOpenGame > 0);

        ada = ada.Restart();
        ada.WaitFor(View.MainMenu);
        ada.WaitFor(View.Game);

        Assert.Equal($"{ada.Player.currentOpenGame}", ada.Shell.roomName);
        Assert.Equal("Bob", ada.Shell.match!.otherPlayer!.name);
    }
}
