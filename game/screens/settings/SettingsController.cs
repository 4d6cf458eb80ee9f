/*
 * Mirrors the player's stored settings in a row of switches and sends each flip to the server. A
 * switch does not change itself: its click sends the wanted value, and the observed settings then
 * run UpdateSettings, which sets all the switches again. The US switch is the exception, being
 * kept on the device. Leaving the screen also abandons any account linking in progress.
 */
using QZFramework.Shared;

namespace Kelvaro;

/// <summary>The settings popup: the player's switches, tutorial and practice, linking accounts and signing out.</summary>
public sealed partial class SettingsController : AccountScreen
{
    public Label version = null!;
    public ToggleBoxController music = null!;
    public ToggleBoxController sound = null!;
    public ToggleBoxController notifications = null!;
    public ToggleBoxController language = null!;
    public ToggleBoxController matchAgainstAi = null!;
    public ToggleBoxController forceUSA = null!;
    public SceneObject languageSelectionWrapper = null!;

    /// <summary>Names the language that the language switch gives.</summary>
    public SmallTranslate? languageInUse;

    /// <summary>
    /// Looked up by player id on each read, so it follows a change of the signed-in account.
    /// </summary>
    private static Settings settings => Settings.Get(player.playerId);

    public void UpdateSettings()
    {
        Log.Info("Updated settings");
        music.SetTo(settings.music);
        sound.SetTo(settings.soundEnabled);
        notifications.SetTo(settings.receiveSearchNotification);
        language.SetTo(settings.useLocalizedLanguage);
        // The switch chooses between the localized table and English, and the code completes the
        // key of the label, such as Settings.Language.EN.
        string languageCode = settings.useLocalizedLanguage ? Language.LocalizedCode : "EN";
        languageInUse?.SetKey($"Settings.Language.{languageCode}");
        matchAgainstAi.SetTo(settings.matchAgainstAI);
        forceUSA.SetTo(PaymentShopController.forceUSA);
    }

    public void ClosePopup() => SceneObject.Active = false;

    public void ReplayTutorial()
    {
        ClosePopup();
        MainMenuController.instance?.StartTutorial();
    }

    public void FightAgainstAI()
    {
        ClosePopup();
        GamePanelController.instance?.StartHotSeat();
    }

    public void Logout()
    {
        ClosePopup();
        GameStateController.instance.SignOut();
    }

    protected override void OnStart()
    {
        music.onClick = Changing(Settings.Type.Music);
        sound.onClick = Changing(Settings.Type.Sound);
        notifications.onClick = Changing(Settings.Type.Notifications);
        language.onClick = Changing(Settings.Type.Language);
        matchAgainstAi.onClick = Changing(Settings.Type.MatchAgainstAi);
        // This value is not part of the observed settings, so nothing else would redraw the
        // switch; the handler does so itself.
        forceUSA.onClick = wanted =>
        {
            PaymentShopController.forceUSA = wanted;
            UpdateSettings();
        };

        languageSelectionWrapper.Active = Language.hasLocalizedTable;
        version.Text = $"V{VersionHandler.instance.currentVersion}";
        // Makes the embedded form check the second account's credentials instead of performing its
        // usual sign-in.
        additionalLoginController.loginMethod = CheckAdditionalLogin;
    }

    protected override void Follow() => ObserveWhole(settings, UpdateSettings);

    /// <summary>
    /// CancelLinking forgets the typed credentials, so an answer to a login check still under way
    /// no longer matches them and is ignored.
    /// </summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        CancelLinking();
    }

    private static Action<bool> Changing(Settings.Type setting) =>
        wanted => BackendAPI.ProfileController.ChangeSetting(setting, wanted);
}
