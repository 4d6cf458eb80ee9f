/*
 * Builds the services in order of dependence, then starts the housekeeping and reloads the running
 * matches. A service handed to a constructor must already be assigned, so the order of the
 * assignments matters. The controllers are reached through Router alone, while the services are
 * shared as properties. State changes belong inside Gate, which makes each piece of work one
 * transaction.
 */
namespace Kelvaro.Server;

/// <summary>The server without its sockets: every service, wired together. It is used only through <see cref="Gate"/>.</summary>
public sealed class Backend : IDisposable
{
    public Backend(ServerOptions options, ServerConfiguration configuration)
    {
        var clock = options.Clock;
        Options = options;
        Database = new(options.DataFolder);
        if (Database.EmptyFileSetAside is { } aside)
            options.Log.Warning("The database held nothing and was kept as {File}; a new one was made", aside);
        // Clients can be passed on already, because its property initializer runs before the
        // constructor's body.
        Gate = new(Database, Clients, clock, options.Log);
        // Records receives a Backend that is still being filled, as Matches and Spectators do
        // further down. Their constructors must not use properties that are assigned later.
        Records = new(this);
        Accounts = new(Database, Clients);
        Logins = new(Database, Accounts, options.PasswordIterations);
        Announcements = new(configuration, Accounts, clock);
        DebugLogs = new(Database);
        History = new(Database, Clients, clock);
        Tags = new(Database, Clients, History, clock);
        Chats = new(Database, Clients, clock);
        Linker = new(Accounts, Logins, Tags, Clients);
        Trophies = new(Database, Clients, clock);
        Contests = new(Database, Clients, Trophies, History, clock);
        Boosts = new(Database, Clients, Accounts, clock);
        MatchStore = new(Database);
        Matches = new(this);
        Spectators = new(this);
        Results = new(Accounts, Boosts, Contests, History, Tags);
        Matchmaker = new(Matches, Accounts, Contests, Gate, clock);
        Challenges = new(Database, Matches, clock);
        Router = new(
            Gate, options.Log,
            new CacheController(Records),
            new CommunityController(this),
            new ContestController(Contests),
            new DeckController(Accounts),
            new LoginController(this),
            new MatchController(Matches, Matchmaker, Spectators),
            new PaymentController(Accounts, Boosts, configuration),
            new ProfileController(Accounts, Trophies, Clients),
            new RankingController(Database));

        Clients.SignedOut += Release;
        // The gate is not held here, so the first round runs at once, and a contest is open before
        // any match is loaded. It also sets the first alarm.
        Gate.Try(KeepHouse);
        // The ids are read in one transaction and each match is loaded in its own, so a match that
        // fails to load is logged and the others still come back.
        foreach (var matchId in Gate.Run(MatchStore.RunningIds))
            Gate.Try(() => Matches.Load(matchId));
    }

    public ServerOptions Options { get; }
    public Database Database { get; }
    public Clients Clients { get; } = new();
    public Gate Gate { get; }
    public Router Router { get; }
    public Records Records { get; }
    public Accounts Accounts { get; }
    public Logins Logins { get; }
    public AccountLinker Linker { get; }
    public Announcements Announcements { get; }
    public DebugLogs DebugLogs { get; }
    public History History { get; }
    public Tags Tags { get; }
    public Chats Chats { get; }
    public Trophies Trophies { get; }
    public Contests Contests { get; }
    public Boosts Boosts { get; }
    public MatchStore MatchStore { get; }
    public Matches Matches { get; }
    public Spectators Spectators { get; }
    public MatchResults Results { get; }
    public Matchmaker Matchmaker { get; }
    public Challenges Challenges { get; }

    /// <summary>
    /// Gate waits for the work under way, then stops the alarms and disposes the database as well.
    /// </summary>
    public void Dispose() => Gate.Dispose();

    // A match goes on without a player who has left, so that they can return to it.
    private void Release(Session session, int playerId)
    {
        Spectators.Leave(session);
        // The player may still be signed in on another session, and then the search goes on.
        if (!Clients.IsOnline(playerId))
            Matchmaker.Cancel(playerId);
    }

    // On every full minute rather than at the due date, since a long timer would run late after the machine has slept.
    private void KeepHouse()
    {
        // At 45 seconds past the minute this waits 15, and on the full minute 60, never 0. The
        // alarm is set before the work below, so if that throws, the next round still comes.
        Gate.After(TimeSpan.FromSeconds(60 - Options.Clock.Timestamp % 60), KeepHouse);
        // Called for its effect: an expired contest is closed and the next one opened even if no
        // player asks.
        Contests.Current();
        Boosts.RemoveExpired();
    }
}
