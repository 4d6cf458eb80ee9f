using Kelvaro.Shared;

namespace Kelvaro;

/// <summary>Shows a player wherever one appears, and follows their record. Every part of it is optional.</summary>
public sealed class PlayerPortraitController : Component
{
    public Image? avatarImage;
    public Image? frameImage;
    public Label? levelObject;
    public Label? nameObject;
    public Label? eloObject;
    public Image? levelFillPercent;

    /// <summary>For the move timer, which lets it glow when time runs out.</summary>
    public Image? whiteOverlay;

    public SpritesCfg avatars = null!;
    public SpritesCfg frames = null!;

    /// <summary>Negative for a computer opponent.</summary>
    public int playerId;

    /// <summary>For a computer opponent, the record of the person it plays against.</summary>
    public Player? player { get; private set; }

    public void InitWithPlayerId(int pId)
    {
        playerId = pId;
        Follow(Player.Get(Math.Abs(pId)));
    }

    public void InitWithPlayer(Player p)
    {
        if (playerId != -p.playerId)
            playerId = p.playerId;
        Follow(p);
    }

    /// <summary>Shows a player as they are now, or as soon as their record arrives, and stays that way.</summary>
    public void ShowOnce(int pId)
    {
        InitWithPlayerId(pId);
        Freeze();
        player!.ObserveOnce(UpdateData);
    }

    /// <summary>Keeps what is shown, whatever becomes of the record.</summary>
    public void Freeze() => player?.StopObserving(UpdateData);

    public void UpdateData()
    {
        if (IsDestroyed || player is null)
            return;

        var looks = playerId < 0 ? PlayerLooks.OfComputerAgainst(player) : PlayerLooks.Of(player);
        nameObject?.RichText = false;
        nameObject?.Text = looks.name;
        eloObject?.Text = $"{looks.rating}";
        levelObject?.Text = $"{player.level}";
        avatarImage?.Sprite = avatars[looks.avatar];
        frameImage?.Sprite = frames[looks.frame];

        int levelStart = Balancing.GetXpForLevel(player.level);
        levelFillPercent?.FillAmount = (float)(player.xp - levelStart) / (Balancing.GetXpForLevel(player.level + 1) - levelStart);
    }

    /// <summary>Opens the player's profile. In there, it leads on to one's own picture choice or to another's rank.</summary>
    public void OnClick()
    {
        if (player is null || MainMenuController.instance is not { } menu)
            return;

        if (!menu.profilePopup.IsLive)
        {
            menu.profilePopup.InitWithPlayer(player);
        }
        else if (player == GameStateController.instance.player)
        {
            menu.changePictureController?.Active = true;
        }
        else
        {
            menu.profilePopup.Close();
            menu.SetCurrentPage((int)MainMenuController.Page.Community);
            CommunityController.instance?.SetTab((int)CommunityController.Tab.Ranking, playerId);
        }
    }

    protected override void OnStart()
    {
        if (player is null && playerId > 0)
            InitWithPlayerId(playerId);
    }

    protected override void OnDestroy() => Freeze();

    private void Follow(Player record)
    {
        Freeze();
        player = record;
        record.ObserveWhole(UpdateData);
    }
}
