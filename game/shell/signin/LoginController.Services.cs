/*
 * Obtains an identity from an outside service and passes it to VersionCheckBeforeAuthWith as
 * account name and password, where the common sign-in path takes over. Google goes through
 * Authenticate to OnGamesPlatformAnswer; Facebook goes through OnSocialClientReady, after an
 * initialization if one is needed, to OnSocialAnswer. Both hide the choice of methods first, and
 * the failure branches bring it back through ShowError. Remember is called only once the service
 * has named a user, so a cancelled attempt leaves the stored method alone.
 */
using QZFramework;

namespace Kelvaro;

// Signing in through an outside service. The ids that these hand out open the account, so none is ever logged.
public sealed partial class LoginController
{
    [UICallable]
    public void LoginWithGoogle()
    {
        alternativeLoginWrapper.Active = false;
        platform.GamesPlatform.Activate();
        Log.Info("Will authenticate with Google Play.");
        platform.GamesPlatform.Authenticate(OnGamesPlatformAnswer);
    }

    [UICallable]
    public void LoginWithFacebook()
    {
        alternativeLoginWrapper.Active = false;
        Log.Info("Logging in with facebook");
        if (platform.SocialLogin.IsInitialized)
        {
            OnSocialClientReady();
            return;
        }

        Log.Info("Init FB");
        platform.SocialLogin.Initialize(OnSocialClientReady);
    }

    private void OnGamesPlatformAnswer(ServiceUser? user)
    {
        Log.Info($"Google Play: {user is not null}: {user?.Name}");
        if (user is null)
        {
            ShowError($"{Language.txt["Login.GamesPlatformFailed"]}\n{Language.txt["Login.NeedGoogle"]}");
            return;
        }

        Remember(AuthMethod.Google);
        // Not awaited: the game's own sign-in neither waits for the identity service nor depends
        // on its answer.
        _ = SignInToIdentityServiceAsync(platform.GamesPlatform.ServerAuthCode);
        VersionCheckBeforeAuthWith(user.Name, user.Id, ClientConfiguration.instance.GamesPlatformPassword);
        ShowMessage(Translate.FillIn(Language.txt["Login.Welcome"], ("name", user.Name)));
    }

    /// <summary>
    /// After the await this may continue on another thread, so it only logs and touches no part of
    /// the page.
    /// </summary>
    private async Task SignInToIdentityServiceAsync(string code)
    {
        try
        {
            var user = await platform.Identity.SignInAsync(code).ConfigureAwait(false);
            Log.Info($"User signed in successfully: {user.Name}");
        }
        catch (OperationCanceledException)
        {
            Log.Info("The sign-in to the identity service was cancelled.");
        }
        catch (Exception failure)
        {
            // Its message may quote the code.
            Log.Info($"The sign-in to the identity service failed: {failure.GetType().Name}");
        }
    }

    private void OnSocialClientReady()
    {
        // Checked again because this is also the callback of Initialize, which can end without
        // success.
        if (!platform.SocialLogin.IsInitialized)
        {
            Log.Info("FB Error!");
            ShowError(Language.txt["Login.SocialUnavailable"]);
            return;
        }

        Log.Info("FB was initialized.");
        platform.SocialLogin.ReportActivation();
        platform.SocialLogin.LogIn(["public_profile", "email"], OnSocialAnswer);
    }

    private void OnSocialAnswer(SocialLoginResult result)
    {
        Log.Info($"Auth callback. {result.Error}");
        // A missing user id alone decides that the login failed; the error text goes to the log,
        // and the player sees one fixed message.
        if (result.UserId is null)
        {
            Log.Info("Not logged in :(");
            ShowError(Language.txt["Login.SocialCancelled"]);
            return;
        }

        Log.Info("FB login success");
        foreach (string permission in result.Permissions)
            Log.Info(permission);
        Remember(AuthMethod.Facebook);
        // Id 123 signs in as "facebook123". With another prefix the server would not know the
        // existing accounts, and LoginWith would go on to register new ones.
        VersionCheckBeforeAuthWith($"facebook{result.UserId}", ClientConfiguration.instance.SocialPassword, "");
    }
}
