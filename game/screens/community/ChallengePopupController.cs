using QZFramework;
using QZFramework.Shared;

namespace Kelvaro;

/// <summary>Slides in from above the screen to announce a challenge, and out again with the answer.</summary>
public sealed class ChallengePopupController : Component
{
    private const float SlideSeconds = 1;

    private static readonly Vector2 outOfView = new(0, 380);

    public PlayerPortraitController playerPortraitController = null!;

    /// <summary>Keeps the buttons from answering twice, or from out of view.</summary>
    public CanvasGroup buttons = null!;

    public Image? currentButtonBackground;

    /// <summary>What the challenger asks for: a friendly match, or only that the player search for one.</summary>
    public SmallTranslate invitation = null!;

    /// <summary>For a normal challenge and for a friendly one.</summary>
    public List<Sprite> buttonBackgrounds = [];

    private bool isFriendly;
    private Tween? slide;

    /// <summary>The last challenger, also after the answer.</summary>
    public int otherPlayerId { get; private set; }

    public void IncomingChallenge(int playerId, bool isFriendly)
    {
        (otherPlayerId, this.isFriendly) = (playerId, isFriendly);
        playerPortraitController.SceneObject.Active = playerId > 0;
        if (playerId > 0)
            playerPortraitController.InitWithPlayerId(playerId);
        currentButtonBackground?.Sprite = buttonBackgrounds[isFriendly ? 1 : 0];
        invitation.SetKey(isFriendly ? "Challenge.Text" : "Game.IncomingChallenge");
        Slide(intoView: true);
    }

    /// <param name="accept">1 accepts, anything else declines.</param>
    public void RespondToChallenge(int accept)
    {
        Slide(intoView: false);
        if (isFriendly && accept == 1)
            BackendAPI.CommunityController.AcceptChallenge(otherPlayerId, TellIfTooLate);
        else if (isFriendly)
            BackendAPI.CommunityController.RejectChallenge(otherPlayerId);
        else if (accept == 1)
            GamePanelController.instance?.StartInternet();
    }

    protected override void OnCreate() => GameStateController.instance.AddOnLogin(() =>
    {
        otherPlayerId = 0;
        Withdraw();
    });

    // The menu makes way for a match, which settles the challenge one way or the other.
    protected override void OnDisable() => Withdraw();

    private static void TellIfTooLate()
    {
        if (ConnectionManager.wasRefused)
            CommunityController.instance?.toast.Show(Language.txt["Challenge.Lapsed"]);
    }

    private void Slide(bool intoView)
    {
        slide?.Kill();
        buttons.Interactable = intoView;
        slide = Transform.TweenAnchoredPosition(intoView ? Vector2.Zero : outOfView, SlideSeconds).Eased(Ease.InOutCubic);
    }

    private void Withdraw()
    {
        slide?.Kill();
        buttons.Interactable = false;
        Transform.AnchoredPosition = outOfView;
    }
}
