using QZFramework;

namespace Kelvaro;

/// <summary>One player's statistics and trophies: the profile page of the signed-in player, or the popup about anybody.</summary>
public sealed partial class PlayerProfileController : ViewModel
{
    private const int SignedInPlayer = -1;

    /// <summary>Also fills the experience bar.</summary>
    public PlayerPortraitController portrait = null!;

    public Label winAmountText = null!;
    public Label winRatioText = null!;
    public Label winStreakText = null!;
    public Label? xpText;
    public Label eloText = null!;
    public Label taggedAmount = null!;
    public Label? playerName;

    /// <summary>What only the owner of the profile sees.</summary>
    public List<SceneObject> ownerOnly = [];

    /// <summary>The player shown. A scene gives -1 to follow whoever is signed in.</summary>
    public int playerId;

    private Collection<TaggedPlayer>? taggedPlayers;

    public Player? player { get; private set; }

    private bool isOwnProfile => playerId == GameStateController.instance.player.playerId;

    /// <summary>A computer opponent's negative id shows the player that it was derived from.</summary>
    public void InitWithPlayerId(int pId) => Player.Get(Math.Abs(pId), InitWithPlayer);

    public void InitWithPlayer(Player p)
    {
        ClearObservers(withoutPropertyChanged: true);
        CloseAddPopup();
        (player, playerId) = (p, p.playerId);
        ownerOnly.ForEach(part => part.Active = isOwnProfile);
        portrait.InitWithPlayerId(playerId);
        ObserveWhole(p, UpdateData);

        // The slots are emptied at once, so that the last player's trophies do not stand there until these arrive.
        playerTropies = Trophy.GetCollection(playerId);
        ObserveWhole(playerTropies, UpdateTrophies, instantlyCallWhenFilled: false);
        UpdateTrophies();

        taggedAmount.Text = "";
        taggedPlayers = TaggedPlayer.GetCollection(playerId);
        ObserveWhole(taggedPlayers, UpdateTagged);
        SceneObject.Active = true;
    }

    public void UpdateData()
    {
        if (player is null)
            return;

        playerName?.Text = player.name ?? "";
        winRatioText.Text = WinRatio(player.gameWins, player.gameLosses);
        // Cut off where the portraits round: 1234.9 is 1234 here and 1235 on a portrait.
        eloText.Text = $"{(int)player.elo}";
        winAmountText.Text = $"{player.gameWins}";
        winStreakText.Text = $"{player.highestWinStreak}";
        xpText?.Text = $"{player.xp}";
    }

    public void UpdateTagged() => taggedAmount.Text = $"{taggedPlayers?.Count}";

    public void Close() => SceneObject.Active = false;

    public void HidePopup() => Close();

    protected override void OnStart()
    {
        var shell = GameStateController.instance;
        if (playerId == SignedInPlayer)
            shell.AddOnLogin(() => InitWithPlayer(shell.player));
        else if (playerId > 0 && player is null)
            InitWithPlayerId(playerId);
    }

    private static string WinRatio(int wins, int losses) =>
        wins <= 0 ? "-" : $"{MathF.Round((float)wins / (wins + losses) * 100, MidpointRounding.ToEven)}%";
}
