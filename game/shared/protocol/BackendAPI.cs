/*
 * Gives each server operation a typed method, grouped by controller. Every method packs its
 * arguments into a list in the declared order and passes it with the callback to its group's
 * RemoteController. Nothing is returned or checked here: a result reaches the caller only through
 * the callback, whose type states whether a number, a bool, a text, a list or no value is
 * expected. The callback is optional throughout.
 */
using Kelvaro;

namespace QZFramework.Shared;

/// <summary>
/// The operations of the game server. Each sends its request and returns; the callback runs when the reply has come. Names and
/// the order of parameters are what travels, letter for letter.
/// </summary>
public static class BackendAPI
{
    /// <summary>Fetching objects and collections by server id.</summary>
    public static class CacheController
    {
        /// <summary>
        /// The controller's name is taken from the class, so renaming the class also changes the
        /// name that the server is addressed with.
        /// </summary>
        private static readonly RemoteController Server = new(nameof(CacheController));

        /// <summary>
        /// The callback takes no value: it tells that the reply has come but does not hand over the
        /// object.
        /// </summary>
        public static void Get(string objectName, Action? callback = null) => Server.Send([objectName], callback);
    }

    /// <summary>Developer shortcuts.</summary>
    public static class CheatController
    {
        private static readonly RemoteController Server = new(nameof(CheatController));

        /// <summary>
        /// The amount is passed on as it is, negative numbers included; no range is applied on this
        /// side.
        /// </summary>
        public static void AddXP(int amount, Action? callback = null) => Server.Send([amount], callback);

        public static void ChangeElo(int change, Action? callback = null) => Server.Send([change], callback);

        /// <summary>
        /// The password goes first in the list, as in the other Admin operations.
        /// </summary>
        public static void AdminClearCache(string adminPw, Action? callback = null) => Server.Send([adminPw], callback);
    }

    /// <summary>Friends, chats and friendly challenges.</summary>
    public static class CommunityController
    {
        private static readonly RemoteController Server = new(nameof(CommunityController));

        /// <summary>
        /// Only the player is sent, not the wanted state, so a caller cannot ask for "on" or "off"
        /// and should not repeat the call blindly.
        /// </summary>
        public static void ToggleTagged(int otherPlayerId, Action? callback = null) => Server.Send([otherPlayerId], callback);

        /// <summary>
        /// With no parameters an empty list is sent, and the number in the callback is the whole
        /// result.
        /// </summary>
        public static void GetCurrentlySearchingPlayer(Action<int>? callback = null) => Server.Send([], callback);

        public static void SendChatText(int otherPlayerId, string text, Action? callback = null) =>
            Server.Send([otherPlayerId, text], callback);

        /// <summary>
        /// Challenging, accepting and rejecting send the same single id, so only the operation
        /// tells them apart.
        /// </summary>
        public static void ChallengePlayer(int otherPlayerId, Action? callback = null) => Server.Send([otherPlayerId], callback);

        public static void AcceptChallenge(int otherPlayerId, Action? callback = null) => Server.Send([otherPlayerId], callback);

        public static void RejectChallenge(int otherPlayerId, Action? callback = null) => Server.Send([otherPlayerId], callback);

        /// <summary>
        /// Turns a name into a number; operations such as SendChatText take an id and not a name.
        /// </summary>
        public static void FindPlayer(string playerName, Action<int>? callback = null) => Server.Send([playerName], callback);

        public static void MarkAsRead(int otherPlayerId, Action? callback = null) => Server.Send([otherPlayerId], callback);
    }

    /// <summary>Contests and their scores.</summary>
    public static class ContestController
    {
        private static readonly RemoteController Server = new(nameof(ContestController));

        public static void GetCurrentContestId(int cardId, int deckNo, int position, Action? callback = null) =>
            Server.Send([cardId, deckNo, position], callback);

        public static void GetMyContestScoreId(int contestId, Action<int>? callback = null) => Server.Send([contestId], callback);

        /// <summary>
        /// The duration is a length and not an end time: two hours are sent as 7200.
        /// </summary>
        public static void AdminCreatNewContest(string adminPw, string newName, int durationInSeconds, Action? callback = null) =>
            Server.Send([adminPw, newName, durationInSeconds], callback);

        public static void AdminCloseContest(string adminPw, int id, Action? callback = null) =>
            Server.Send([adminPw, id], callback);
    }

    /// <summary>Deck building.</summary>
    public static class DeckController
    {
        private static readonly RemoteController Server = new(nameof(DeckController));

        /// <summary>
        /// All three values are numbers, so swapped arguments would still compile. Card 12 for
        /// position 0 of deck 1 travels as [12, 1, 0].
        /// </summary>
        public static void PutCardIntoDeck(int cardId, int deckNo, int position, Action? callback = null) =>
            Server.Send([cardId, deckNo, position], callback);

        public static void UseDeckNumber(int deckNo, Action? callback = null) => Server.Send([deckNo], callback);
    }

    /// <summary>Sign-in, accounts and the upkeep of the connection.</summary>
    public static class LoginController
    {
        /// <summary>
        /// What <see cref="Login"/> answers for a name that opens nothing on a server whose database was once found empty and
        /// set aside: the account may have been lost with it. Like any answer of 0 or less, it opens nothing. Other servers
        /// may answer any such number for an unknown name, so it is one that none would choose.
        /// </summary>
        public const int AccountsLost = int.MinValue;

        private static readonly RemoteController Server = new(nameof(LoginController));

        /// <summary>
        /// A callback has to test for an answer above 0 before it treats the player as signed in;
        /// that test also turns away AccountsLost. The four arguments are all text, so the compiler
        /// will not notice a wrong order.
        /// </summary>
        public static void Login(
            string userName, string password, string secondaryPassword, string country, Action<int>? callback = null) =>
            Server.Send([userName, password, secondaryPassword, country], callback);

        public static void Register(string userName, string password, Action<int>? callback = null) =>
            Server.Send([userName, password], callback);

        /// <summary>
        /// The callback gets the server's number; comparing it with the one sent is left to the
        /// caller.
        /// </summary>
        public static void Ping(int randomNumber, Action<int>? callback = null) => Server.Send([randomNumber], callback);

        /// <summary>
        /// Sends the caller's version and gets a number back, whereas SetVersion sends the same
        /// kind of value and only learns that the reply has come.
        /// </summary>
        public static void GetVersion(int myVersion, Action<int>? callback = null) => Server.Send([myVersion], callback);

        public static void SetVersion(int myVersion, Action? callback = null) => Server.Send([myVersion], callback);

        public static void DebugLog(string log, Action? callback = null) => Server.Send([log], callback);

        /// <summary>
        /// Unlike Login this answers with text, which may be null, so the callback must allow for
        /// that.
        /// </summary>
        public static void CheckLogin(string userName, string password, Action<string?>? callback = null) =>
            Server.Send([userName, password], callback);

        /// <summary>
        /// Only one login is sent. The flag refers to the current one, which the request itself
        /// does not name.
        /// </summary>
        public static void CombineLogins(
            string userName, string password, bool useCurrentAsMaster, Action<int>? callback = null) =>
            Server.Send([userName, password, useCurrentAsMaster], callback);

        public static void GetActiveAnnouncement(string language, Action<int>? callback = null) =>
            Server.Send([language], callback);

        public static void SetAnnouncementRead(int id, Action? callback = null) => Server.Send([id], callback);

        /// <summary>
        /// The request carries no value that would say which session is meant.
        /// </summary>
        public static void CheckValidSession(Action<int>? callback = null) => Server.Send([], callback);

        public static void SetPlayerCountry(string newCountry, Action? callback = null) => Server.Send([newCountry], callback);
    }

    /// <summary>Finding, playing, watching and replaying matches.</summary>
    public static class MatchController
    {
        private static readonly RemoteController Server = new(nameof(MatchController));

        /// <summary>
        /// The enum value goes into the list without a cast to a number, so Send has to be able to
        /// write enums; ChangeSetting relies on the same.
        /// </summary>
        public static void StartSearchForOpponent(Match.MatchType matchType, Action? callback = null) =>
            Server.Send([matchType], callback);

        public static void StopSearchForOpponent(Action? callback = null) => Server.Send([], callback);

        public static void GiveUp(Action? callback = null) => Server.Send([], callback);

        /// <summary>
        /// The list may be null as well as empty, and a callback has to cope with both.
        /// </summary>
        public static void GetRecommendedOpenMatches(Action<List<int>?>? callback = null) => Server.Send([], callback);

        public static void ReplayMatch(int matchId, Action<int>? callback = null) => Server.Send([matchId], callback);

        public static void ReplayPause(Action? callback = null) => Server.Send([], callback);

        /// <summary>
        /// Goes beyond ReplayMatch by choosing the first move and the player to replay as. Those
        /// two are neighbouring numbers, so take care not to swap them.
        /// </summary>
        public static void AdminReplayMatch(
            string adminPw, int matchId, bool autoPlay, int fromMove, int asPlayerId, Action<int>? callback = null) =>
            Server.Send([adminPw, matchId, autoPlay, fromMove, asPlayerId], callback);

        public static void WatchMatch(int matchId, Action<int>? callback = null) => Server.Send([matchId], callback);

        /// <summary>
        /// The name and the two numbers have the same shape as the arguments of a phase's
        /// NetworkEvent. Both numbers are always sent, even for an action such as SelectCard that
        /// reads only the first. The state must already be text when it is passed in.
        /// </summary>
        public static void GameEvent(
            int matchId, string name, int param1, int param2, string serializedState, Action? callback = null) =>
            Server.Send([matchId, name, param1, param2, serializedState], callback);

        public static void StartHotSeat(Action? callback = null) => Server.Send([], callback);

        public static void DisableTimer(Action? callback = null) => Server.Send([], callback);

        public static void DoRandomMove(bool autoForwardToNext, Action? callback = null) =>
            Server.Send([autoForwardToNext], callback);

        public static void PreviousMove(Action? callback = null) => Server.Send([], callback);

        /// <summary>
        /// The state arrives as text and may be null, so check it before reading it.
        /// </summary>
        public static void GetGameState(Action<string?>? callback = null) => Server.Send([], callback);
    }

    /// <summary>Shards, boosts and promotional codes.</summary>
    public static class PaymentController
    {
        private static readonly RemoteController Server = new(nameof(PaymentController));

        public static void GetCurrentShards(Action<int>? callback = null) => Server.Send([], callback);

        /// <summary>
        /// The callback's type is what fixes how the reply is read: a bool here, a number for
        /// GetCurrentShards.
        /// </summary>
        public static void ShouldEnablePayment(Action<bool>? callback = null) => Server.Send([], callback);

        public static void ActivateOption(int optionType, Action<int>? callback = null) => Server.Send([optionType], callback);

        public static void UsePromoCode(string codeString, Action<int>? callback = null) => Server.Send([codeString], callback);

        /// <summary>
        /// A token can be spread over several calls, with part and isLast describing the piece.
        /// Cutting it up is the caller's task, and isLast is a number here, not a bool.
        /// </summary>
        public static void RegisterOxelToken(int part, string token, int isLast, Action? callback = null) =>
            Server.Send([part, token, isLast], callback);

        public static void connectToOxel(Action? callback = null) => Server.Send([], callback);
    }

    /// <summary>The player's name, settings, trophies and looks.</summary>
    public static class ProfileController
    {
        private static readonly RemoteController Server = new(nameof(ProfileController));

        /// <summary>
        /// The trophy comes before the slot; both are numbers, so the order is not checked by the
        /// compiler.
        /// </summary>
        public static void SetTrophy(int trophyId, int slotId, Action? callback = null) =>
            Server.Send([trophyId, slotId], callback);

        public static void DidPlayTutorial(Action? callback = null) => Server.Send([], callback);

        /// <summary>
        /// The answer is a bool, so the new name should not be taken as settled before the callback
        /// has run.
        /// </summary>
        public static void SetName(string name, Action<bool>? callback = null) => Server.Send([name], callback);

        public static void ChangeSetting(Settings.Type type, bool newValue, Action? callback = null) =>
            Server.Send([type, newValue], callback);

        public static void UnlockCustomization(int type, int id, Action<int>? callback = null) =>
            Server.Send([type, id], callback);

        /// <summary>
        /// Takes one number more than UnlockCustomization, and replaceId has to stay last in the
        /// list.
        /// </summary>
        public static void SelectCustomization(int type, int id, int replaceId, Action<int>? callback = null) =>
            Server.Send([type, id, replaceId], callback);
    }

    /// <summary>The ranking, in pages of ten counted from 0.</summary>
    public static class RankingController
    {
        private static readonly RemoteController Server = new(nameof(RankingController));

        /// <summary>
        /// The player in 25th place is on page 2, since pages 0 and 1 hold the first twenty. The
        /// list may be null.
        /// </summary>
        public static void GetRanking(int page, Action<List<int>?>? callback = null) => Server.Send([page], callback);

        /// <summary>
        /// Expects a player's id where GetRanking expects a page; both are plain numbers, so a
        /// mix-up would compile.
        /// </summary>
        public static void GetRankingAround(int playerId, Action<List<int>?>? callback = null) =>
            Server.Send([playerId], callback);
    }
}
