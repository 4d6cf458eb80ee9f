using QZFramework;

namespace Kelvaro;

// What follows a sign-in.
public sealed partial class GameStateController
{
    /// <summary>Tells how far the sign-in has come.</summary>
    public Label? resultText;

    private readonly List<Action> OnLogin = [];
    private bool isSignedIn;

    /// <summary>The account whose traces the device holds: none before the first sign-in and after a sign-out.</summary>
    private Player? present;

    /// <summary>
    /// Runs when the device leaves an account behind: at a sign-out, or when another player signs in. An outage, or a
    /// server that has forgotten the session, leaves nobody: the same player comes back to where they were.
    /// </summary>
    public event Action? AccountLeft;

    [ObservableValue] public Collection<TaggedPlayer>? taggedPlayers { get; private set => Set(ref field, value); }
    [ObservableValue] public Collection<Match>? runningMatches { get; private set => Set(ref field, value); }

    /// <summary>Runs a callback now, even for the placeholder player, and again after every sign-in.</summary>
    public void AddOnLogin(Action callback)
    {
        OnLogin.Add(callback);
        callback();
    }

    public void ShowLoginScreen()
    {
        EndSession();
        view = View.Login;
    }

    /// <summary>Leaves the account, and stops the sign-in page from opening it again by itself.</summary>
    public void SignOut()
    {
        Log.Info("Logging out");
        Stage.Platform.Settings.Set(LoginController.AuthMethodKey, (int)LoginController.AuthMethod.None);
        LeaveAccount();
        ShowLoginScreen();
    }

    public void SetLoggedIn(Player p)
    {
        resultText?.Text = Translate.FillIn(Language.txt["Login.SettingLoggedIn"], ("playerId", $"{p.playerId}"));

        // Before anything is fetched again, or the previous account's records would be asked for.
        if (p != present)
            LeaveAccount();
        present = p;
        player = p;
        p.ObserveOnce(CompleteSignIn);
    }

    private void CompleteSignIn()
    {
        isSignedIn = true;
        string ownTopic = $"player2_{player.playerId}";
        Stage.Platform.Push.Subscribe(ownTopic);
        Stage.Platform.Push.Subscribe($"language_{language}");
        Log.Info($"Subscribed to {ownTopic}");
        resultText?.Text = "";

        CacheService.RefetchObserved();
        taggedPlayers = KeepCurrent(TaggedPlayer.GetCollection());
        runningMatches = KeepCurrent(Match.GetCollection());
        foreach (var callback in OnLogin.ToList())
            callback.RunIsolated();
        OnlinePlayers.Get(0);

        bool hasOpenMatch = player.currentOpenGame > 0;
        view = player.name == "" && !hasOpenMatch ? View.NameChange : View.MainMenu;
        if (hasOpenMatch)
            Match.Get(player.currentOpenGame, InitGame);
    }

    /// <summary>Tells once that an account is left: a sign-out has told it already when the next player signs in.</summary>
    private void LeaveAccount()
    {
        if (present is null)
            return;

        present = null;
        AccountLeft?.Invoke();
    }

    /// <summary>The next session may be another player's, and the server keeps nothing current that this one fetched.</summary>
    private void EndSession()
    {
        isSignedIn = false;
        CacheService.ClearWholeCache();
    }

    private T KeepCurrent<T>(T collection) where T : ServerObject
    {
        StopObserving(collection);
        ObserveWhole(collection, static () => { });
        return collection;
    }
}
