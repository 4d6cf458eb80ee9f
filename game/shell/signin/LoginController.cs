using QZFramework;

namespace Kelvaro;

/// <summary>
/// The sign-in page. It remembers the method that was used last and tries it again whenever it is shown. Given a
/// <see cref="loginMethod"/>, it is only a form that collects a name and a password for someone else.
/// </summary>
public sealed partial class LoginController : ViewModel
{
    /// <summary>The device setting that holds the remembered <see cref="AuthMethod"/>.</summary>
    public const string AuthMethodKey = "AuthMethod";

    /// <summary>The device setting that holds the account name of the last sign-in.</summary>
    public const string NameKey = "name";
    private const string PasswordKey = "password";

    /// <summary>The ways of signing in, as they are stored on the device.</summary>
    public enum AuthMethod { None, UserPw, Device, Google, Facebook }

    public VersionHandler? versionHandler;
    public Label resultText = null!;
    public SceneObject resultTextWrapper = null!;
    public SceneObject loginMaskWrapper = null!;
    public TextInput nameInput = null!;
    public TextInput passInput = null!;
    public Button btn = null!;
    public SceneObject alternativeLoginWrapper = null!;

    /// <summary>The caption of <see cref="btn"/>. It says when the form only signs in, and when it tries again.</summary>
    public SmallTranslate? btnCaption;

    [ObservableValue] public string userName { get; set => Set(ref field, value); } = "";
    [ObservableValue] public string password { get; set => Set(ref field, value); } = "";

    /// <summary>Takes the account name and the password in place of the server.</summary>
    public Action<string, string>? loginMethod { get; set; }

    public bool isRealLoginPage => loginMethod is null;

    /// <summary>Whether the last sign-in registered the account, rather than opening one that was there.</summary>
    public bool HasMadeAccount { get; private set; }

    private Platform platform => Stage.Platform;

    /// <summary>The method of the attempt under way, on this page or for someone else.</summary>
    private AuthMethod attempt;

    private string? submitKey;

    /// <summary>The account names whose owners have been told that the server may have lost their account.</summary>
    private readonly HashSet<string> toldOfLoss = [];

    /// <summary>Signs in with what the form holds.</summary>
    [UICallable]
    public void Login()
    {
        if (!btn.Interactable)
            return;

        resultTextWrapper.Active = false;
        (userName, password) = (nameInput.Text, passInput.Text);
        if (string.IsNullOrWhiteSpace(userName) || string.IsNullOrWhiteSpace(password))
        {
            ShowError(Language.txt["Login.Incomplete"]);
            (string.IsNullOrWhiteSpace(userName) ? nameInput : passInput).Focus();
            return;
        }

        btn.Interactable = false;
        Remember(AuthMethod.UserPw);
        VersionCheckBeforeAuthWith(userName, password, "");
    }

    [UICallable]
    public void LoginWithDevice()
    {
        Remember(AuthMethod.Device);
        VersionCheckBeforeAuthWith(platform.Device.Identifier, ClientConfiguration.instance.DevicePassword, "");
    }

    [UICallable]
    public void ShowMailPasswordForm() => OpenForm("");

    // The form takes the place of the methods, and the button says what it will do.
    private void OpenForm(string captionKey)
    {
        resultTextWrapper.Active = false;
        loginMaskWrapper.Active = true;
        alternativeLoginWrapper.Active = false;
        SetButtonCaption(captionKey);
        (nameInput.Text == "" ? nameInput : passInput).Focus();
    }

    /// <summary>Returns to the choice of methods.</summary>
    [UICallable]
    public void ShowMethods()
    {
        resultTextWrapper.Active = false;
        loginMaskWrapper.Active = false;
        OfferAnotherAttempt();
    }

    public void ShowError(string error)
    {
        ShowMessage(error);
        OfferAnotherAttempt();
        if (loginMaskWrapper.Active)
            SetButtonCaption("Login.TryAgain");
    }

    /// <summary>
    /// Forgets the name and the password that were typed. The real page keeps <see cref="userName"/> and
    /// <see cref="password"/>: they are the credentials of the account that is in, which an outage signs in again.
    /// </summary>
    public void ClearForm()
    {
        (nameInput.Text, passInput.Text) = ("", "");
        if (!isRealLoginPage)
            (userName, password) = ("", "");
    }

    /// <summary>After a refusal the name stays for a correction, and the password that did not open it goes.</summary>
    public void ClearPassword() => (password, passInput.Text) = ("", "");

    /// <summary>An account name as it may be shown.</summary>
    public string Presentable(string authName) => IsGuest(authName) ? Language.txt["Login.Guest"] : authName;

    // The next person to sign in here types their own name, and must not find it added to the last one.
    protected override void OnCreate()
    {
        base.OnCreate();
        GameStateController.instance.AccountLeft += ClearForm;
    }

    protected override void OnDestroy()
    {
        Published<GameStateController>.Instance?.AccountLeft -= ClearForm;
        base.OnDestroy();
    }

    protected override void OnEnable()
    {
        ShowMethods();
        ShowNote();
        ConnectionManager.On(ConnectionManager.EventType.Connect, OnReconnected);
        if (isRealLoginPage)
            GameHelper.PleaseCallNextFrame(AutoLogin);
    }

    protected override void OnStart()
    {
        if (isRealLoginPage)
            (userName, password) = (platform.Settings.GetString(NameKey), platform.Credentials.Read(PasswordKey) ?? "");
    }

    protected override void OnDisable()
    {
        ConnectionManager.Off(ConnectionManager.EventType.Connect, OnReconnected);
        passInput.Text = "";
    }

    // The answer to an attempt that was under way went down with the old connection.
    private void OnReconnected(object? _) => OfferAnotherAttempt();

    // The methods come back only in place of the form, which stays open for a correction.
    private void OfferAnotherAttempt()
    {
        btn.Interactable = true;
        alternativeLoginWrapper.Active = !loginMaskWrapper.Active;
    }

    /// <summary>Empty restores the caption that the scene gave.</summary>
    private void SetButtonCaption(string key)
    {
        if (btnCaption is null)
            return;

        submitKey ??= btnCaption.key ?? "";
        btnCaption.SetKey(key == "" ? submitKey : key);
    }

    private void ShowMessage(string message)
    {
        resultText.Text = message;
        resultTextWrapper.Active = true;
    }

    private void Remember(AuthMethod method)
    {
        attempt = method;
        if (isRealLoginPage)
            platform.Settings.Set(AuthMethodKey, (int)method);
    }

    private void AutoLogin()
    {
        if (!IsLive || !isRealLoginPage)
            return;

        var method = (AuthMethod)platform.Settings.GetInt(AuthMethodKey);
        Log.Info($"Chosen autoLogin method: {method}");
        Action? signIn = method switch
        {
            AuthMethod.UserPw when password == "" => AskForPassword,
            AuthMethod.UserPw => SignInAgain,
            AuthMethod.Device => LoginWithDevice,
            AuthMethod.Google => LoginWithGoogle,
            AuthMethod.Facebook => LoginWithFacebook,
            _ => null,
        };
        signIn?.Invoke();
    }

    private void SignInAgain()
    {
        attempt = AuthMethod.UserPw;
        VersionCheckBeforeAuthWith(userName, password, "");
    }

    /// <summary>A machine without a keyring keeps only the name.</summary>
    private void AskForPassword()
    {
        nameInput.Text = IsGuest(userName) ? "" : userName;
        OpenForm(nameInput.Text == "" ? "" : "Login.Button");
    }

    /// <summary>A guest's account name is all that opens the account, so it is never shown.</summary>
    private bool IsGuest(string authName) => authName == platform.Device.Identifier;
}
