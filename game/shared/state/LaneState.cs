namespace Kelvaro.Shared;

/// <summary>A lane's section of the state text, checked: the winner, or else the cards of both sides in playing order.</summary>
internal sealed class LaneState
{
    /// <exception cref="FormatException">The section is shorter than its counts announce.</exception>
    public LaneState(List<int> section, int sideCount)
    {
        MatchState.Require(section.Count > 0, "a lane is empty");
        wonByPlayerId = section[0];
        if (wonByPlayerId != 0)
            return;

        var next = 1;
        for (var side = 0; side < sideCount; side++)
        {
            MatchState.Require(next + 2 <= section.Count, "a lane lacks a side");
            var (playerId, count) = (section[next++], section[next++]);
            MatchState.Require(count >= 0 && count <= (section.Count - next) / 2, "a lane lacks cards that it announces");
            for (var i = 0; i < count; i++)
                cards.Add((playerId, section[next++], section[next++] == 1));
        }
    }

    public int wonByPlayerId { get; }

    public List<(int playerId, int cardId, bool faceDown)> cards { get; } = [];
}
