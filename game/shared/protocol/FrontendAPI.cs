/*
 * Turns each server-to-client call into an APIMethodCall and hands it to one of three hooks in
 * QZFrameworkSharedConfig. The nested classes group the calls by the client controller that they
 * name. Their methods do no work beyond listing their arguments and passing them to Send, which
 * adds the method name and picks the hook by target. Nothing is returned, so a caller cannot tell
 * from the result whether a call went out.
 */
using System.Runtime.CompilerServices;
using Position = Kelvaro.Shared.Game.Position;

namespace QZFramework.Shared;

/// <summary>The server's calls to its clients. Where no send hook is installed, as in a client, they send nothing.</summary>
public static class FrontendAPI
{
    /// <summary>Who gets a call: the player or group with the given id, or every connected client.</summary>
    public enum Target { Player, Group, Everyone }

    /// <summary>Calls to the board.</summary>
    public static class Game
    {
        public static void ShowState(string serializedState, Target target, int targetId) =>
            Send(nameof(Game), [serializedState], target, targetId);

        public static void DisplayEmoji(int playerId, int type, Target target, int targetId) =>
            Send(nameof(Game), [playerId, type], target, targetId);

        /// <summary>
        /// The seven card arguments travel by position, not by name, so their order in the list is
        /// part of the protocol. Target and targetId only steer the sending and are not among them.
        /// </summary>
        public static void MoveCard(
            int cardId, int destinationType, int destinationId, int positionId,
            bool setFlipped, bool flippedValue, bool forceRemoveAndAdd, Target target, int targetId) =>
            Send(
                nameof(Game), [cardId, destinationType, destinationId, positionId, setFlipped, flippedValue, forceRemoveAndAdd],
                target, targetId);

        public static void MoveCoin(
            int sourceType, int sourceId, int destinationType, int destinationId, Target target, int targetId) =>
            Send(nameof(Game), [sourceType, sourceId, destinationType, destinationId], target, targetId);

        public static void SetViewerAmount(int viewers, Target target, int targetId) =>
            Send(nameof(Game), [viewers], target, targetId);
    }

    /// <summary>Calls to the application shell.</summary>
    public static class GameStateController
    {
        public static void StartGame(int matchId, Target target, int targetId) =>
            Send(nameof(GameStateController), [matchId], target, targetId);

        public static void ExitGame(Target target, int targetId) => Send(nameof(GameStateController), [], target, targetId);

        /// <summary>
        /// Shares its name with Game.MoveCard; the controller name in the call tells the two apart.
        /// The position goes out as a Position value, not as an int.
        /// </summary>
        public static void MoveCard(int id, Position position, Target target, int targetId) =>
            Send(nameof(GameStateController), [id, position], target, targetId);

        public static void UpdateShards(Target target, int targetId) => Send(nameof(GameStateController), [], target, targetId);
    }

    /// <summary>Calls to the main menu.</summary>
    public static class MainMenuController
    {
        public static void MatchFound(int matchId, Target target, int targetId) =>
            Send(nameof(MainMenuController), [matchId], target, targetId);

        public static void MatchmakingPopup(int playerId, bool isFriendly, Target target, int targetId) =>
            Send(nameof(MainMenuController), [playerId, isFriendly], target, targetId);

        public static void ChallengeDeclined(int playerId, Target target, int targetId) =>
            Send(nameof(MainMenuController), [playerId], target, targetId);
    }

    /// <summary>Calls to the shop.</summary>
    public static class PaymentShopController
    {
        public static void ClosePaymentWindow(Target target, int targetId) =>
            Send(nameof(PaymentShopController), [], target, targetId);
    }

    /// <summary>Calls to the victory screen.</summary>
    public static class VictoryScreenController
    {
        /// <summary>
        /// The array xpGains stays one element of the parameter list, so the call carries nine
        /// parameters however many gains there are.
        /// </summary>
        public static void GameEnded(
            bool didWin, int oldElo, int oldXp, int eloGain, int[] xpGains, int enemyOldElo, int enemyEloGain,
            int ownWonLanes, int enemyWonLanes, Target target, int targetId) =>
            Send(
                nameof(VictoryScreenController),
                [didWin, oldElo, oldXp, eloGain, xpGains, enemyOldElo, enemyEloGain, ownWonLanes, enemyWonLanes],
                target, targetId);
    }

    /// <summary>
    /// The compiler fills in method with the name of the calling member, so the wrappers leave it
    /// out. ShowState in Game, for example, gives controller "Game" and method "ShowState".
    /// Renaming a wrapper or its class therefore changes what the client receives.
    /// </summary>
    private static void Send(
        string controller, object?[] parameters, Target target, int targetId, [CallerMemberName] string method = "")
    {
        var call = new APIMethodCall { controller = controller, method = method, parameters = parameters };
        // A value outside the enumeration matches no case and sends nothing.
        switch (target)
        {
            case Target.Player:
                QZFrameworkSharedConfig.sendClientRequestMethodPlayerId?.Invoke(call, targetId);
                break;
            case Target.Group:
                QZFrameworkSharedConfig.sendClientRequestMethodGroupId?.Invoke(call, targetId);
                break;
            // No id is needed here, so targetId is ignored.
            case Target.Everyone:
                QZFrameworkSharedConfig.sendClientRequestMethodAll?.Invoke(call);
                break;
        }
    }
}
