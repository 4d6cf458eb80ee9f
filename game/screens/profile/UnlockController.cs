using Kelvaro.Shared;
using QZFramework.Shared;

namespace Kelvaro;

/// <summary>
/// Asks whether to spend shards on an avatar, a frame, an emoji or a boost of the shop. It stays active; the popup is its
/// child.
/// </summary>
public sealed class UnlockController : Component
{
    public Label ownShardAmount = null!;
    public Label priceText = null!;
    public SceneObject whatToUnlockWrapper = null!;
    public Button yesButton = null!;
    public Image imageToUnlock = null!;
    public TemplateCfg allEmojis = null!;
    public SpritesCfg allAvatars = null!;
    public SpritesCfg allFrames = null!;

    /// <summary>Tells why the button cannot be pressed.</summary>
    public SceneObject tooExpensive = null!;

    public SmallTranslate titleText = null!;
    public SmallTranslate questionText = null!;

    /// <summary>Sends the purchase, and runs the action it is given once the server has answered.</summary>
    private Action<Action>? purchase;

    public static UnlockController instance => Published<UnlockController>.Required;

    /// <summary>The avatar, frame or emoji being offered; none for a boost.</summary>
    public CustomizationOptions? option { get; private set; }

    private OverlayCloser popup => SceneObject.GetInChildren<OverlayCloser>(includeInactive: true)!;

    public void StartWith(CustomizationOptions o)
    {
        option = o;
        var picture = o.type switch
        {
            CustomizationOptions.Type.Avatar => allAvatars.sprites.ElementAtOrDefault(o.id),
            CustomizationOptions.Type.Frame => allFrames.sprites.ElementAtOrDefault(o.id),
            _ => null,
        };
        Ask("Unlock", "Unlock.Question", picture, o.price, answered =>
            BackendAPI.ProfileController.UnlockCustomization((int)o.type, o.id, _ => answered()));

        if (o.type == CustomizationOptions.Type.Emoji)
            allEmojis.templates.ElementAtOrDefault(o.id)?.Clone(whatToUnlockWrapper).Transform.Fill();
    }

    /// <summary>Asks before a boost is bought, with the same popup as for the looks.</summary>
    public void StartWith(PaymentOption boost, Sprite? picture, Action<Action> buy)
    {
        option = null;
        Ask("Unlock.Buy", "Unlock.BoostQuestion", picture, boost.price, buy);
    }

    public void DoUnlock()
    {
        if (purchase is null)
            return;

        yesButton.Interactable = false;
        purchase(popup.CloseOverlay);
    }

    protected override void OnCreate() => Published<UnlockController>.Instance = this;

    protected override void OnDisable() => popup.CloseOverlay();

    private void Ask(string title, string question, Sprite? picture, int price, Action<Action> buy)
    {
        purchase = buy;
        popup.OpenOverlay();
        titleText.SetKey(title);
        questionText.SetKey(question);

        imageToUnlock.Sprite = picture;
        imageToUnlock.SceneObject.Active = picture is not null;
        whatToUnlockWrapper.DestroyChildren();

        int shards = GameStateController.instance.player.shards;
        ownShardAmount.Text = $"{shards}";
        priceText.Text = $"{price}";
        yesButton.Interactable = shards >= price;
        tooExpensive.Active = shards < price;
    }
}
