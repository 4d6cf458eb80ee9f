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

    /// <summary>Tells someone who typed a name and a password that they have made a new account.</summary>
    public Label? newAccountNote;

    /// <summary>The sign-in page, which knows whether it has just made the account.</summary>
    public LoginController signIn = null!;

    private static GameStateController shell => GameStateController.instance;

    [UICallable]
    public void SetName()
    {
        if (string.IsNullOrWhiteSpace(nameInput.Text))
        {
            Refuse("Login.NameMissing");
            nameInput.Focus();
            return;
        }

        BackendAPI.ProfileController.SetName(nameInput.Text, isAccepted =>
        {
            if (isAccepted)
                shell.view = GameStateController.View.MainMenu;
            else
                Refuse("Login.NameTaken");
        });
    }

    /// <summary>Signs out, for someone who meant an account they already have.</summary>
    [UICallable]
    public void Back() => shell.SignOut();

    // At every showing, because the page may come back for another account.
    protected override void OnEnable()
    {
        string authName = shell.player.authName ?? "";
        nameInput.Text = authName is { Length: < UnfitNameLength } offered ? offered : "";
        resultTextWrapper.Active = false;
        // Only a typed sign-in name can be mistaken for the name that players see; the others are not shown at all.
        bool typed = Stage.Platform.Settings.GetInt(LoginController.AuthMethodKey) == (int)LoginController.AuthMethod.UserPw;
        if (newAccountNote is not null)
        {
            newAccountNote.SceneObject.Active = typed && signIn.HasMadeAccount;
            newAccountNote.Text = Translate.FillIn(Language.txt["Login.NewAccount"], ("name", authName));
        }

        GameHelper.PleaseCallNextFrame(nameInput.Focus);
    }

    private void Refuse(string key)
    {
        resultTextWrapper.Require<SmallTranslate>().SetKey(key);
        resultTextWrapper.Active = true;
    }
}
