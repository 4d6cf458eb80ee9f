using Kelvaro.Shared;
using QZFramework;
using QZFramework.Shared;

namespace Kelvaro;

// Applying the player's settings.
public sealed partial class MainMenuController
{
    public List<SceneObject> thingsWithPayment = [];
    public List<SceneObject> thingsWithoutPayment = [];

    private Settings? settings;

    public void SetPaymentEnabled(bool x)
    {
        thingsWithoutPayment.ForEach(thing => thing.Active = !x);
        thingsWithPayment.ForEach(thing => thing.Active = x);
    }

    private void FollowPlayer()
    {
        var own = Settings.Get(shell.player.playerId);
        if (own == settings)
            return;

        ForgetAccount();
        settings = own;
        ObserveWhole(own, ApplySettings);
        ObserveWhole(shell.player, ShowWhichPagesAreOpen);
    }

    // Done when the account is left: the next sign-in fetches again whatever is still observed, and the server refuses
    // anyone another player's settings. The next player may not have played the tutorial, so the play page comes first.
    private void ForgetAccount()
    {
        if (settings is null)
            return;

        ClearObservers(withoutPropertyChanged: true);
        settings = null;
        SetCurrentPage((int)Page.Game);
    }

    private void ApplySettings(ServerObject record)
    {
        var own = (Settings)record;
        BackendAPI.PaymentController.ShouldEnablePayment(SetPaymentEnabled);

        shell.audioSource.Enabled = own.music;
        if (!shell.audioSource.IsPlaying)
            shell.audioSource.Play();

        var tableBefore = Language.txt;
        Language.Select(own.useLocalizedLanguage);
        if (Language.txt != tableBefore)
            Retranslate();
    }

    // Silent until the settings have arrived, so that someone who switched the music off never hears its first bar.
    private void PlayMusic()
    {
        shell.audioSource.Enabled = settings is { music: true };
        shell.audioSource.Clip = shell.menuBackgroundMusic;
        shell.audioSource.Play();
    }

    private static void Retranslate()
    {
        shell.SceneObject.GetAllInChildren<SmallTranslate>(includeInactive: true).ForEach(label => label.Start());
        shell.SceneObject.GetAllInChildren<Translate>(includeInactive: true).ForEach(label => label.UpdateTranslation());
        shell.SceneObject.GetAllInChildren<Shared.Card>().ForEach(card => card.Start());
        shell.SceneObject.GetAllInChildren<Card>().ForEach(card => card.Start());
    }
}
