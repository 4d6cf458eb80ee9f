using QZFramework;
using QZFramework.Shared;

namespace Kelvaro;

// The road that every method takes: the version check, the sign-in and, for an unknown account, the registration.
public sealed partial class LoginController
{
    public void VersionCheckBeforeAuthWith(string authName, string password, string secondaryPassword)
    {
        if (loginMethod is not null)
        {
            loginMethod(authName, password);
            return;
        }

        // One attempt at a time: a second click must not register twice.
        alternativeLoginWrapper.Active = false;
        int ownVersion = (versionHandler ?? VersionHandler.instance).currentVersion;
        Log.Info("Will check server version.");
        Log.Info($"My Version {ownVersion}");
        BackendAPI.LoginController.GetVersion(ownVersion, serverVersion =>
        {
            Log.Info($"Got server version {serverVersion}. I am on {ownVersion}");
            if (ownVersion < serverVersion)
                GameStateController.instance.view = GameStateController.View.VersionMismatch;
            else
                LoginWith(authName, password, secondaryPassword);
        });
    }

    public void LoginWith(string authName, string password, string secondaryPassword) =>
        BackendAPI.LoginController.Login(authName, password, secondaryPassword, platform.Device.Region, playerId =>
        {
            Log.Info($"Got result from login call: {playerId}");
            // However the account was opened before, nothing is registered for its owner unasked. Once told, they may
            // begin anew with the same sign-in.
            if (playerId == BackendAPI.LoginController.AccountsLost && toldOfLoss.Add(authName))
            {
                Log.Warning("The server once found its database empty, and does not know this account: it may have been lost.");
                ShowError(Language.txt["Login.AccountLost"]);
                return;
            }

            if (playerId <= 0)
            {
                Register(authName, password);
                return;
            }

            HasMadeAccount = false;
            Enter(playerId, authName, password);
            _ = CountryLookup.SetCountryAsync(Stage);
        });

    private void Register(string authName, string password)
    {
        ShowMessage(Translate.FillIn(Language.txt["Login.Registering"], ("name", Presentable(authName))));
        BackendAPI.LoginController.Register(authName, password, playerId =>
        {
            HasMadeAccount = playerId > 0;
            if (playerId > 0)
                Enter(playerId, authName, password);
            else
                Refuse(authName);
        });
    }

    // The sign-in did not know these credentials, and the name could not be registered: it is someone's.
    private void Refuse(string authName)
    {
        string refused = Language.txt["Login.Refused"];
        if (attempt != AuthMethod.UserPw)
        {
            ShowError(refused);
            return;
        }

        if (!loginMaskWrapper.Active)
        {
            nameInput.Text = authName;
            OpenForm("");
        }

        ShowError($"{refused}\n{Translate.FillIn(Language.txt["Login.WrongPassword"], ("name", authName))}");
        ClearPassword();
        passInput.Focus();
    }

    private void Enter(int playerId, string authName, string password)
    {
        platform.Settings.Set(NameKey, authName);
        platform.Credentials.Write(PasswordKey, password);
        resultText.Text = "";
        GameStateController.instance.SetLoggedIn(Player.Get(playerId));
    }
}
