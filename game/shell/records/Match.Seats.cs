using QZFramework;

namespace Kelvaro;

// What the match is to the player at this device. The server knows nothing of these members.
public partial class Match
{
    /// <summary>The <see cref="ownPlayerNumber"/> of someone who only watches.</summary>
    public const int Watching = -1;

    /// <summary>The <see cref="ownPlayerNumber"/> while it is nobody's turn, as in a replay.</summary>
    public const int NobodyActive = -2;

    /// <summary>The signed-in player's seat, 0 or 1; or <see cref="Watching"/> or <see cref="NobodyActive"/>.</summary>
    [ObservableValue] public int ownPlayerNumber { get; set => Set(ref field, value); }
    [ObservableValue] public bool isFirstPlayer { get; set => Set(ref field, value); }

    /// <summary>Both seats are played on this device.</summary>
    [ObservableValue] public bool hotSeat { get; set => Set(ref field, value); }

    /// <summary>The player in the other seat; for a watcher, the one in the first.</summary>
    [ObservableValue] public Player? otherPlayer { get; set => SetChild(ref field, value); }

    public bool IAmSecond() => !hotSeat && !isFirstPlayer;

    public override void AfterServerDataCallback()
    {
        int seat = Watching;
        if (playerIds is [var first, var second, ..])
        {
            int? ownId = Published<GameStateController>.Instance?.player.playerId;
            seat = ownId == first ? 0 : ownId == second ? 1 : Watching;

            // With its id in place, screens can tell the record apart before the server has filled it.
            int otherId = seat == 0 ? second : first;
            otherPlayer = Player.Get(otherId);
            otherPlayer.playerId = otherId;
        }
        else
        {
            Log.Error($"Match {id} needs two players, but has {playerIds?.Count ?? 0}");
            otherPlayer = null;
        }

        isFirstPlayer = seat == 0;
        ownPlayerNumber = activePlayerId == 0 ? NobodyActive : seat;
        TimeLeftController.GotServerTime(currentTime);
    }
}
