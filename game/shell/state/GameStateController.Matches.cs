using Kelvaro.Shared;
using QZFramework;
using QZFramework.Shared;

namespace Kelvaro;

// Entering and leaving a match.
public sealed partial class GameStateController
{
    private int waitingForPlayerObjects;

    /// <summary>The current match. It stays set when the match is over.</summary>
    [ObservableValue] public Match? match { get; set => SetChild(ref field, value); }

    [ObservableValue] public string? roomName { get; set => Set(ref field, value); }

    /// <summary>Where the board publishes itself.</summary>
    [NotCloned] public Game? game { get; set; }

    [BackendCallable]
    public static void StartGame(int matchId)
    {
        Log.Info("Will start game!");
        var data = instance.gameData!;
        (data.hotSeat, data.ownPlayer, data.rnd) = (false, 0, matchId);
        instance.view = View.Game;
    }

    /// <summary>Returns to the menu, unless the result is still on show: its screen calls again when it closes.</summary>
    [BackendCallable]
    public static void ExitGame()
    {
        if (VictoryScreenController.instance is not { SceneObject.Active: true })
            instance.view = View.MainMenu;
    }

    /// <summary>Part of the protocol; it is the board that moves cards.</summary>
    [BackendCallable]
    public static void MoveCard(int id, Game.Position position) { }

    /// <summary>Part of the protocol; the balance arrives with the player's record.</summary>
    [BackendCallable]
    public static void UpdateShards() { }

    /// <summary>Makes a match the current one, and shows the board once the people who play it are known.</summary>
    public void InitGame(Match match)
    {
        this.match = match;
        roomName = match.id.ToId();
        var playerIds = match.playerIds ?? [];
        waitingForPlayerObjects = playerIds.Count(id => id >= 0);
        Log.Info($"Will fetch {waitingForPlayerObjects} player objects");
        foreach (int id in playerIds)
        {
            // The computer's record never arrives, so a wait left from its last match is replaced rather than added to.
            var record = Player.Get(id);
            record.StopObserving(GotPlayerObject);
            record.ObserveOnce(GotPlayerObject);
        }
    }

    private void GotPlayerObject()
    {
        Log.Info($"Got a player object. Still waiting for {--waitingForPlayerObjects}");
        if (waitingForPlayerObjects <= 0)
            view = View.Game;
    }
}
