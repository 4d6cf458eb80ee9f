namespace Kelvaro.Server.Tests;

/// <summary>A server test with what tests of matches have in common.</summary>
public abstract class MatchTest : ServerTest
{
    protected int StartMatch(Match.MatchType type = Match.MatchType.Normal) => Server.StartMatch(Ada.Id, Bob.Id, $"{type}");

    protected SocketPlayer PlayerWith(int id) => id == Ada.Id ? Ada : Bob;

    protected SocketPlayer OpponentOf(SocketPlayer player) => player == Ada ? Bob : Ada;

    protected Task SyncAsync() => Task.WhenAll(Ada.SyncAsync(), Bob.SyncAsync());

    /// <summary>Starts a match, lets the loser give it up at once, and answers its id.</summary>
    protected async Task<int> LoseAsync(SocketPlayer loser, Match.MatchType type = Match.MatchType.Normal)
    {
        var matchId = StartMatch(type);
        await loser.DoAsync("Match.GiveUp");
        await SyncAsync();
        return matchId;
    }
}
