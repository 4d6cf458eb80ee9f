namespace Kelvaro;

/// <summary>One line of a contest's ranking. It may be given another score at any time.</summary>
public sealed class ContestRankingRowController : Component
{
    private static readonly Color ownColor = Color.FromBytes(142, 208, 140);

    public Label rank = null!;
    public Label playerName = null!;
    public Label wins = null!;
    public Label lives = null!;

    /// <summary>The colour of everybody's line but the player's own.</summary>
    public Color textColor = Color.White;

    private Player? player;

    public void SetScoreObject(ContestPlayerScore obj, int rankNumber, int livesPerPlayer)
    {
        rank.Text = $"{rankNumber}";
        wins.Text = $"{obj.wins}";
        lives.Text = $"{livesPerPlayer - obj.losses}";
        bool isOwn = obj.playerId == GameStateController.instance.player.playerId;
        rank.Color = playerName.Color = wins.Color = isOwn ? ownColor : textColor;

        playerName.Text = "";
        player = Player.Get(obj.playerId);
        player.ObserveOnce(ShowName);
    }

    private void ShowName() => playerName.Text = player?.name ?? "";
}
