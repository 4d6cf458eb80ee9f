using QZFramework;

namespace Kelvaro;

/// <summary>
/// The shell of the client. It sets the framework up, owns the player and the match, and shows one view at a time.
/// </summary>
public sealed partial class GameStateController : ViewModel
{
    /// <summary>The language of push topics and announcements, whatever the texts are shown in.</summary>
    public const string language = "EN";

    /// <summary>The top-level views. Each value is the index of its object in <see cref="viewObjects"/>.</summary>
    public enum View { None = -1, Login, NameChange, MainMenu, Game, VersionMismatch }

    public List<SceneObject> viewObjects = [];
    public SceneObject? menuCanvas;

    /// <summary>Shown while no view is.</summary>
    public SceneObject? waitingScreen;

    public AudioSource audioSource = null!;
    public Sound? menuBackgroundMusic;
    public Sound? gameBackgroundMusic;

    // Made before the first frame, as the log, which any thread may write, reads them.
    public GameStateController()
    {
        watchdog = new ConnectionWatchdog(this);
        debugLog = new DebugLogUpload(this);
    }

    public static GameStateController instance => Published<GameStateController>.Required;

    [ObservableValue] public View view { get; set => Set(ref field, value); } = View.None;

    /// <summary>The signed-in player; until there is one, a placeholder.</summary>
    [ObservableValue] public Player player { get; set => SetChild(ref field, value); } = new() { playerId = 1 };

    protected override void OnCreate()
    {
        Stage.Journal.SetStackTraces(LogLevel.Info, false);
        Stage.Journal.SetStackTraces(LogLevel.Warning, false);
        if (Published<GameStateController>.Instance is null)
            Awake();
        else
            Enabled = false;
        Log.Info("GameStateController: Done awake");
    }

    protected override void OnDestroy()
    {
        Stage.Journal.Written -= CaptureLogThread;
        Stage.Platform.Device.LinkReceived -= onDeepLinkActivated;
        base.OnDestroy();
    }

    private void Awake()
    {
        connectionLostImage?.SetActive(false);
        Log.Info("Awaking game");
        Published<GameStateController>.Instance = this;
        Language.Select();
        Config.gameNamespace = nameof(Kelvaro);
        Config.gameAssemblyType = typeof(GameStateController);
        gameData = new GameData();
        base.OnCreate();
        Databinding.ReInitializeAllUnder(SceneObject, false);

        menuCanvas?.SetActive(true);
        ShowView();
        ObservePropertyByName(nameof(view), OnViewChanged);

        _ = new PushMessages(this).SetUpAsync();
        Stage.Platform.Window.TargetFrameRate = null;
        Stage.Platform.Window.KeepScreenOn = true;
        Stage.Journal.Written += CaptureLogThread;
        Stage.Platform.Device.LinkReceived += onDeepLinkActivated;
        if (Stage.Platform.Device.LaunchUrl is { Length: > 0 } launchUrl)
            onDeepLinkActivated(launchUrl);
    }

    private void OnViewChanged()
    {
        Log.Info($"View changed to {view}");
        ShowView();

        // What the last view left behind is garbage now, and the change of picture hides the pause of a collection.
        Stage.Platform.Device.ReleaseMemory();
    }

    // The old view goes before the new one comes, so that its leaving undoes nothing of the other's.
    private void ShowView()
    {
        var shown = view == View.None ? waitingScreen : viewObjects.ElementAtOrDefault((int)view);
        foreach (var other in viewObjects.Append(waitingScreen).Where(candidate => candidate != shown))
            other?.SetActive(false);
        shown?.SetActive(true);
    }
}
