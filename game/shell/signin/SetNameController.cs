using QZFramework;
using QZFramework.Shared;

namespace Kelvaro;

/// <summary>The page that asks a player without a name for one.</summary>
public sealed class SetNameController : ViewModel
{
    /// <summary>An account name of this length or more is a device's or a service's, and no name for a person.</summary>
    private const int UnfitNameLength = 20;

    public TextInput nameInput = null!;
    public SceneObject resultTextWrapper = null!;

    [UICallable]
    public void SetName() => BackendAPI.ProfileController.SetName(nameInput.Text, isAccepted =>
    {
        resultTextWrapper.Active = !isAccepted;
        if (isAccepted)
            GameStateController.instance.view = GameStateController.View.MainMenu;
    });

    // At every showing, because the page may come back for another account.
    protected override void OnEnable()
    {
        nameInput.Text = GameStateController.instance.player.authName is { Length: < UnfitNameLength } offered ? offered : "";
        resultTextWrapper.Active = false;
        GameHelper.PleaseCallNextFrame(nameInput.Focus);
    }
}
