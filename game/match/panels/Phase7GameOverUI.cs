using Kelvaro.Shared;

namespace Kelvaro;

/// <summary>Names the winner, as their portrait does.</summary>
public sealed class Phase7GameOverUI : PhasePanel
{
    public SmallTranslate winnerText = null!;

    public override void Refresh(Game game) => winnerText.SetReplacement(FindWinner(game).panel.playerName);

    /// <summary>The server's word comes first: after a resignation or a time-out the castles say nothing.</summary>
    private static MatchPlayer FindWinner(Game game) =>
        game.GetMatchPlayer(GameStateController.instance.match?.winnerPlayerId ?? 0)
        ?? game.players.Values.MaxBy(seat => seat.alreadyScoredLanes)!;
}
