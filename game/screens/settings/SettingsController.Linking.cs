using QZFramework;
using QZFramework.Shared;

namespace Kelvaro;

// Linking a second account: its owner signs in to it in an embedded form, then says which of the two stays.
public sealed partial class SettingsController
{
    public OverlayCloser additionalLoginPopup = null!;
    public LoginController additionalLoginController = null!;
    public OverlayCloser additionalLoginConfirm = null!;
    public Label additionalLoginConfirmName = null!;
    public Label additionalLoginConfirmButton1 = null!;
    public Label additionalLoginConfirmButton2 = null!;

    /// <summary>The server's answer to credentials that open the account that is signed in.</summary>
    private const string SameAccount = "SameAccount";

    private string? usedName;
    private string? usedPass;

    public void CheckAdditionalLogin(string name, string pass)
    {
        // An outside service may answer after the form has been closed.
        if (!additionalLoginController.IsLive)
            return;

        (usedName, usedPass) = (name, pass);
        BackendAPI.LoginController.CheckLogin(name, pass, otherName =>
        {
            if ((usedName, usedPass) != (name, pass))
                return;

            if (ConnectionManager.wasRefused && ConnectionManager.lastError == SameAccount)
                FailLinking("Settings.LinkLogins.SameAccount");
            else if (string.IsNullOrEmpty(otherName))
                FailLinking("Settings.LinkLogins.AccountNotFound");
            else
                AskWhichStays(additionalLoginController.Presentable(otherName));
        });
    }

    /// <param name="takeThis">True keeps the account that is signed in, false the other one.</param>
    public void LinkAccountConfirm(bool takeThis)
    {
        if (usedName is null || usedPass is null)
            return;

        string kept = takeThis ? player.name ?? "" : additionalLoginConfirmName.Text;
        BackendAPI.LoginController.CombineLogins(usedName, usedPass, takeThis, result =>
        {
            if (result != 1)
            {
                FailLinking("Error");
                return;
            }

            // The sign-out that follows would otherwise leave the player on the sign-in page without a word.
            LoginController.NoteForNextShowing(Translate.FillIn(Language.txt["Login.Linked"], ("name", kept)));
            Logout();
        });
        ForgetCredentials();
    }

    public void CancelLinking()
    {
        ForgetCredentials();
        additionalLoginController.ClearForm();
        additionalLoginConfirm.CloseOverlay();
        additionalLoginPopup.CloseOverlay();
    }

    private static string Choice(string keep, string remove) =>
        Translate.FillIn(Language.txt["Settings.LinkLogins.ConfirmButton1"], ("keep", keep), ("remove", remove));

    private void AskWhichStays(string otherName)
    {
        string ownName = player.name ?? "";
        additionalLoginConfirmName.Text = otherName;
        additionalLoginConfirmButton1.Text = Choice(keep: ownName, remove: otherName);
        additionalLoginConfirmButton2.Text = Choice(keep: otherName, remove: ownName);
        additionalLoginConfirm.OpenOverlay();
    }

    private void FailLinking(string errorKey)
    {
        ForgetCredentials();
        additionalLoginController.ClearPassword();
        additionalLoginConfirm.CloseOverlay();
        additionalLoginController.ShowError(Language.txt[errorKey]);
    }

    private void ForgetCredentials() => (usedName, usedPass) = (null, null);
}
