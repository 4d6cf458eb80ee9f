/*
 * Ties a session to a player by name and password, and answers the account and connection requests
 * around that. Credential checks return SlowWork: the callback given to Logins receives the player
 * id, or 0 when the credentials open no account, and makes the reply from it. Login and Register
 * both end in Admit, which does the signing in. The methods without Anonymous work on
 * session.PlayerId and so count on a signed-in session.
 */
using QZFramework.Shared;

namespace Kelvaro.Server;

/// <summary>Sign-in, account linking, announcements and the upkeep of a connection.</summary>
internal sealed class LoginController(Backend backend)
{
    [Anonymous]
    public int Ping(Session session, int randomNumber) => randomNumber;

    [Anonymous]
    public int GetVersion(Session session, int myVersion) => backend.Options.ClientVersion;

    [Anonymous]
    public int CheckValidSession(Session session) => session.IsSignedIn ? 1 : 0;

    // The secondary password is the same for every player, so it opens nothing.
    [Anonymous]
    public SlowWork Login(Session session, string userName, string password, string secondaryPassword, string country)
    {
        // Comes before the check, so a failed login leaves the session signed out instead of on
        // its earlier account.
        backend.Clients.SignOut(session);
        // Kept on the session because the player is known only after the check, when Admit reads
        // it. A malformed code becomes empty, which Admit takes as nothing to store.
        session.Region = IsCountryCode(country) ? country : "";
        return backend.Logins.Verify(userName, password, playerId => playerId == 0 && MayHaveBeenLost(userName)
            ? BackendAPI.LoginController.AccountsLost
            : Admit(session, playerId));
    }

    [Anonymous]
    public SlowWork Register(Session session, string userName, string password) =>
        backend.Logins.Register(userName, password, playerId => Admit(session, playerId));

    public SlowWork CheckLogin(Session session, string userName, string password) =>
        backend.Logins.Verify(userName, password, playerId =>
        {
            Refusal.Unless(playerId != session.PlayerId, "SameAccount");
            // An account without a name is answered with the typed user name, which leaves the
            // empty reply to mean that no account was found.
            return backend.Accounts.Find(playerId) switch
            {
                null => "",
                { Name: "" } => userName,
                var account => account.Name,
            };
        });

    public SlowWork CombineLogins(Session session, string userName, string password, bool useCurrentAsMaster) =>
        backend.Logins.Verify(userName, password, otherId =>
        {
            Refusal.Unless(otherId != 0, "WrongCredentials");
            // If player 5 is signed in and the credentials belong to 8, true keeps 5 and retires
            // 8, and false does the reverse.
            var (keptId, retiredId) = useCurrentAsMaster ? (session.PlayerId, otherId) : (otherId, session.PlayerId);
            backend.Linker.Join(keptId, retiredId);
            return 1;
        });

    public void SetPlayerCountry(Session session, string newCountry)
    {
        Refusal.Unless(IsCountryCode(newCountry), "UnknownCountry");
        backend.Accounts.Change(session.PlayerId, account => account.Country = newCountry);
    }

    public int GetActiveAnnouncement(Session session, string language) =>
        backend.Announcements.NextUnread(session.PlayerId, language);

    public void SetAnnouncementRead(Session session, int id) => backend.Announcements.MarkRead(session.PlayerId, id);

    public void DebugLog(Session session, string log) => backend.DebugLogs.Add(session.PlayerId, log);

    private int Admit(Session session, int playerId)
    {
        if (playerId == 0)
            return 0;

        // Fills only an empty country, so one that is already set outlasts a login from elsewhere.
        if (session.Region != "" && backend.Accounts[playerId].Country == "")
            backend.Accounts.Change(playerId, account => account.Country = session.Region);

        backend.Clients.SignIn(session, playerId);
        backend.Records.Welcome(session);
        backend.Options.Log.Information("Player {Player} signed in", playerId);
        return playerId;
    }

    // A name that opens nothing here may have opened an account in the file that was found empty; one that opens an
    // account was given a wrong password.
    private bool MayHaveBeenLost(string userName) => !backend.Logins.Knows(userName) && backend.Database.WasFoundEmpty();

    /// <summary>
    /// Tests the form alone: "DE" passes, "de" and "DEU" do not, and no list of countries is
    /// consulted.
    /// </summary>
    private static bool IsCountryCode(string text) => text.Length == 2 && text.All(char.IsAsciiLetterUpper);
}
