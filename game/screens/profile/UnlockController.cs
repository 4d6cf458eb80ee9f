using Kelvaro.Shared;
using QZFramework.Shared;

namespace Kelvaro;

/// <summary>Asks whether to spend shards on an avatar, a frame or an emoji. It stays active; the popup is its child.</summary>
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

    public static UnlockController instance => Published<UnlockController>.Required;

    public CustomizationOptions? option { get; private set; }

    private OverlayCloser popup => SceneObject.GetInChildren<OverlayCloser>(includeInactive: true)!;

    public void StartWith(CustomizationOptions o)
    {
        option = o;
        popup.OpenOverlay();
        ShowPicture(o);

        int shards = GameStateController.instance.player.shards;
        ownShardAmount.Text = $"{shards}";
        priceText.Text = $"{o.price}";
        yesButton.Interactable = shards >= o.price;
        tooExpensive.Active = shards < o.price;
    }

    public void DoUnlock()
    {
        if (option is null)
            return;

        yesButton.Interactable = false;
        BackendAPI.ProfileController.UnlockCustomization((int)option.type, option.id, _ => popup.CloseOverlay());
    }

    protected override void OnCreate() => Published<UnlockController>.Instance = this;

    protected override void OnDisable() => popup.CloseOverlay();

    private void ShowPicture(CustomizationOptions shown)
    {
        imageToUnlock.Sprite = shown.type switch
        {
            CustomizationOptions.Type.Avatar => allAvatars.sprites.ElementAtOrDefault(shown.id),
            CustomizationOptions.Type.Frame => allFrames.sprites.ElementAtOrDefault(shown.id),
            _ => null,
        };
        imageToUnlock.SceneObject.Active = imageToUnlock.Sprite is not null;

        whatToUnlockWrapper.DestroyChildren();
        if (shown.type == CustomizationOptions.Type.Emoji)
            allEmojis.templates.ElementAtOrDefault(shown.id)?.Clone(whatToUnlockWrapper).Transform.Fill();
    }
}
