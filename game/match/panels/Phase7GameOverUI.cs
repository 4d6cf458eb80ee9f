using System.Globalization;
using Kelvaro.Shared;

namespace Kelvaro;

/// <summary>Names the winner, as their portrait does.</summary>
public sealed class Phase7GameOverUI : PhasePanel
{
    public SmallTranslate winnerText = null!;

    /// <summary>Why the match ended, where the castles do not tell it.</summary>
    public SmallTranslate endingText = null!;

    public override void Refresh(Game game)
    {
        var (winner, shell) = (FindWinner(game), GameStateController.instance);
        winnerText.SetReplacement(winner.panel.playerName);

        var loser = winner.opponent;
        EndingLine.Tell(endingText, loser.playerId, winner.alreadyScoredLanes, loser.playerId == shell.player.playerId,
            loser.panel.playerName);
    }

    protected override void OnEnable()
    {
        if (Game.instance is not { } game)
            return;

        var best = CountCastles(game);
        string winner = GameStateController.instance.match?.winnerPlayerId.ToString(CultureInfo.InvariantCulture) ?? "X";
        Log.Info($"GAME OVER! {winner} my best: {best?.playerId ?? -1}");
        if (best is not null)
            Log.Info($"GAME OVER  {best.panel.playerName}");
    }

    /// <summary>The server's word comes first: after a resignation or a time-out the castles say nothing.</summary>
    private static MatchPlayer FindWinner(Game game) =>
        game.GetMatchPlayer(GameStateController.instance.match?.winnerPlayerId ?? 0)
        ?? game.players.Values.MaxBy(seat => seat.alreadyScoredLanes)!;

    /// <summary>The seat that first held the most castles, in lane order; none while nobody has one.</summary>
    private static MatchPlayer? CountCastles(Game game)
    {
        Dictionary<int, int> castles = [];
        (MatchPlayer? seat, int castles) best = (null, 0);
        foreach (var lane in game.allLanes)
        {
            if (game.GetMatchPlayer(lane.wonByPlayerId) is not { } winner)
                continue;

            castles[winner.playerId] = castles.GetValueOrDefault(winner.playerId) + 1;
            if (castles[winner.playerId] > best.castles)
                best = (winner, castles[winner.playerId]);
        }

        return best.seat;
    }
}
