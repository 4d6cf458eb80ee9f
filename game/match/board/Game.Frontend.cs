/*
 * Opens the current match on the board when the component is enabled and closes it when it is
 * disabled. OnEnable takes the match from GameStateController and hands it to Open, which picks
 * the role and the seats, clears the lanes, lands the coins, reads the match's state and only then
 * sets isEnabledAndReady. That flag lets frame input and the server's calls through, and OnDisable
 * clears it. Reopen runs both in turn once the shell holds another match than shownMatch.
 */
using QZFramework.Shared;

namespace Kelvaro.Shared;

// The board as a scene: opening the current match on it, and leaving it again.
public partial class Game
{
    private const float WatchingScale = 0.9f;

    public MatchPlayer playerTop = null!;
    public MatchPlayer playerBottom = null!;
    public SceneObject wholeGameTable = null!;
    public Card cardTemplate = null!;
    public Coin coinTemplate = null!;

    private Match? shownMatch;

    public static Game? instance => Published<Game>.Instance;

    /// <summary>Whether the client plays the rules itself, with no server behind the match.</summary>
    public static bool isLocalTutorial
    {
        get => Stage.Current.Local<TutorialSwitch>().isOn;
        set
        {
            // With no board, only the switch changes; Open derives the role from it later.
            Stage.Current.Local<TutorialSwitch>().isOn = value;
            instance?.role = value ? Role.Tutorial : Role.Mirror;
        }
    }

    /// <summary>Whether a match is open on the board. Until then, the server's calls change nothing.</summary>
    public bool isEnabledAndReady { get; private set; }

    /// <summary>Whether anything on the table is still on its way, or a state has yet to be read.</summary>
    public bool isAnimating =>
        cardsNeedPlacing
        || pendingStateRead is { IsRunning: true }
        || CameraScreenResolution.instance is { isSettled: false }
        || allCards.Exists(card => card.isMoving)
        || allCoins.Exists(coin => coin.isMoving)
        || allLanes.Exists(lane => lane.isAnimating);

    /// <summary>
    /// Any id other than the bottom player's counts as the top side, even an unknown one.
    /// </summary>
    public Side GetSide(int playerId) => playerId == playerBottom.playerId ? Side.Bottom : Side.Top;

    public void SetTutorial()
    {
        // Open may have shrunk the table to 0.9 for a watcher.
        wholeGameTable.Transform.LocalScale = Vector3.One;
        FrontendTutorialSet();
    }

    /// <summary>Gives the match up. A player of an online match stays until the server has ended it.</summary>
    public void ExitGame()
    {
        BackendAPI.MatchController.GiveUp();
        // The tutorial, a hot seat match, a watched match (negative ownPlayerNumber) and a board
        // without a match are left at once.
        if (isLocalTutorial || shownMatch is not { hotSeat: false, ownPlayerNumber: >= 0 })
            GameStateController.ExitGame();
    }

    protected override void OnCreate()
    {
        Published<Game>.Instance ??= this;
        // A card type without a character picture yields null instead of a card object.
        createCard = ability => ability.character is null ? null : cardTemplate.Clone(wholeGameTable);
        createCoin = () => coinTemplate.Clone(coinAnchor.SceneObject);
        DebugLog = Log.Info;
        base.OnCreate();
    }

    protected override void OnEnable()
    {
        if (Published<GameStateController>.Instance is not { match: { } match } shell)
            return;

        shell.game = this;
        PlayMusic(shell);
        Open(match, shell.player.playerId);
    }

    protected override void OnDisable()
    {
        TutorialControllerBase.instance?.Leave();
        StopObserving(shownMatch);
        isEnabledAndReady = false;
        Stage.Pointer.IdleCursor = CursorShape.Arrow;
    }

    private void Reopen()
    {
        OnDisable();
        OnEnable();
    }

    private static void PlayMusic(GameStateController shell)
    {
        var source = shell.audioSource;
        source.Clip = shell.gameBackgroundMusic;
        // Playing waits for the settings to arrive, so that Enabled is decided before Play is
        // called.
        Settings.Get(shell.player.playerId, settings =>
        {
            source.Enabled = settings.music;
            source.Play();
        });
    }

    private void Open(Match match, int ownId)
    {
        shownMatch = match;
        ObserveWhole(match, UpdateServerMatchObject, deepObserve: false, instantlyCallWhenFilled: false);

        var isWatching = match.ownPlayerNumber < 0 && !isLocalTutorial;
        wholeGameTable.Transform.LocalScale = new Vector3(isWatching ? WatchingScale : 1);
        role = isLocalTutorial ? Role.Tutorial : Role.Mirror;
        // A watcher has no seat: the local id is 0, and the first two player ids fill bottom and
        // top. Otherwise the own player sits at the bottom, and a missing opponent gets the
        // negated id, so for own id 7 the top is -7 and GetSide can still tell the seats apart.
        localPlayerId = isWatching ? 0 : ownId;
        (playerBottom.playerId, playerTop.playerId) = isWatching && match.playerIds is [var first, var second, ..]
            ? (first, second)
            : (ownId, match.otherPlayer?.playerId ?? -ownId);
        Log.Info($"On enable game. Bottom player (me): {playerBottom.playerId}, top: {playerTop.playerId}");

        FrontendMatchOpening(match);
        foreach (var lane in allLanes)
            lane.ClearDisplay();
        Initialize(playerBottom, playerTop);
        foreach (var coin in allCoins)
            coin.Land();
        // ApplyState skips an empty state, so the board then opens as Initialize left it.
        ApplyState(match.currentState);
        CameraScreenResolution.instance?.ForceAdjustCamera();
        isEnabledAndReady = true;
    }

    partial void FrontendRealTime(ref float seconds) => seconds = Time.RealElapsed;

    partial void FrontendMatchOpening(Match match);

    partial void FrontendTutorialSet();

    /// <summary>
    /// Must be a reference type, because the setter of isLocalTutorial writes into the object that
    /// Local hands out.
    /// </summary>
    private sealed class TutorialSwitch
    {
        public bool isOn;
    }
}
