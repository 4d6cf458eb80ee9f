/*
 * Builds the two pick lists of the portrait popup from the customization catalogue, one for
 * avatars and one for frames. A change to the player runs UpdateAll, which discards both lists and
 * clones a fresh entry per option, so prices and the selected mark are recomputed with it. A click
 * on an entry comes back to ClickedOnImage, which either wears the look or hands it to the unlock
 * popup.
 */
using Kelvaro.Shared;
using QZFramework.Shared;

namespace Kelvaro;

/// <summary>The popup in which the player chooses the avatar and the frame of their portrait.</summary>
public sealed class ChangePictureController : AccountScreen
{
    private const int ReplacesNothing = -1;

    public SelectableFrameController imageSelectionTemplate = null!;
    public SelectableFrameController frameSelectionTemplate = null!;

    /// <summary>Shows the choice as others will see it.</summary>
    public PlayerPortraitController dummyPortraitController = null!;

    public SceneObject imageContainer = null!;
    public SceneObject frameContainer = null!;

    public static ChangePictureController? instance => Published<ChangePictureController>.Instance;

    public void UpdateAll()
    {
        // The level test is strict: an avatar with availableFromLevel 5 first appears at level 6.
        // Owned avatars skip both tests, and frames have no level test.
        var avatars = CustomizationOptions.GetAllAvatars()
            .Where(avatar => (avatar.buyable && avatar.availableFromLevel < player.level) || IsOwned(avatar));
        var frames = CustomizationOptions.GetAllFrames().Where(frame => frame.buyable || IsOwned(frame));
        Fill(imageContainer, imageSelectionTemplate, avatars);
        Fill(frameContainer, frameSelectionTemplate, frames);
    }

    public void ClickedOnImage(SelectableFrameController ctrl)
    {
        // Serves frames as well as avatars, since the option's type goes to the server along with
        // its id.
        if (ctrl.option.playerHasUnlocked)
            BackendAPI.ProfileController.SelectCustomization((int)ctrl.option.type, ctrl.option.id, ReplacesNothing);
        else
            UnlockController.instance.StartWith(ctrl.option);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Published<ChangePictureController>.Instance = this;
    }

    protected override void Follow()
    {
        dummyPortraitController.InitWithPlayer(player);
        ObserveWhole(player, UpdateAll);
    }

    private static bool IsOwned(CustomizationOptions option) => player.GetUnlocked(option.type).Contains(option.id);

    /// <summary>
    /// Ids are compared within one list only, so avatars and frames may share them. Filtering comes
    /// first, so a hidden duplicate cannot displace a visible one.
    /// </summary>
    private static void Fill(SceneObject container, SelectableFrameController template, IEnumerable<CustomizationOptions> options)
    {
        container.DestroyChildren();

        // The catalogue has one avatar twice: free, and as a gift.
        foreach (var option in options.DistinctBy(option => option.id))
            template.Clone(container).Init(option);
    }
}
