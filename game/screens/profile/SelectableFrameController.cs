using Kelvaro.Shared;

namespace Kelvaro;

/// <summary>One avatar or frame to choose from, with its price for as long as it is locked.</summary>
public sealed class SelectableFrameController : Component
{
    public Image displayedImage = null!;
    public SceneObject selectedIndicator = null!;
    public SceneObject toUnlockWrapper = null!;
    public Label costs = null!;
    public SpritesCfg sprites = null!;

    /// <summary>The catalogue's entry as it stands for the signed-in player.</summary>
    public CustomizationOptions option { get; private set; } = null!;

    public void Init(CustomizationOptions opt)
    {
        var player = GameStateController.instance.player;
        option = CustomizationOptions.GetById(opt.type, opt.id, player) ?? opt;
        SceneObject.Name = $"{option.type}{option.id}";
        displayedImage.Sprite = sprites.sprites.ElementAtOrDefault(option.id) ?? displayedImage.Sprite;
        toUnlockWrapper.Active = option is { buyable: true, price: > 0, playerHasUnlocked: false };
        costs.Text = $"{option.price}";

        int worn = option.type == CustomizationOptions.Type.Avatar ? player.avatarPicture : player.avatarPictureFrame;
        selectedIndicator.Active = option.id == worn;
    }

    public void OnClick() => SceneObject.GetInParents<ChangePictureController>()?.ClickedOnImage(this);
}
