/*
 * Builds boards with two seated players, 17 being the local one by default; Showing also reads a
 * state text into such a board and fails the test if DeSerialize rejects it.
 */
using Kelvaro.Shared;

namespace Kelvaro.Tests.Rules;

/// <summary>Empty boards as a client has them.</summary>
public static class Boards
{
    public static Game Empty(Game.Role role = Game.Role.Mirror, int bottomId = 17, int topId = -17)
    {
        var board = new Game { role = role, localPlayerId = bottomId };
        board.Initialize(new MatchPlayer { playerId = bottomId }, new MatchPlayer { playerId = topId });
        return board;
    }

    public static Game Showing(string state)
    {
        var board = Empty();
        Assert.True(board.DeSerialize(state));
        return board;
    }
}
