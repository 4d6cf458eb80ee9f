/*
 * Hands a server-started match over to the board: StartGame fills hotSeat, ownPlayer and rnd here,
 * then switches the view to the game.
 */
using QZFramework;

namespace Kelvaro;

public sealed partial class GameStateController
{
    /// <summary>
    /// StartGame writes into this object without a null check, so it must be set before the server
    /// makes that call.
    /// </summary>
    [ObservableValue] public GameData? gameData { get; set => SetChild(ref field, value); }

    /// <summary>What is known of a match that the server starts by itself.</summary>
    public sealed class GameData : ObservableModel
    {
        [ObservableValue] public bool hotSeat { get; set => Set(ref field, value); }
        [ObservableValue] public int ownPlayer { get; set => Set(ref field, value); }
        /// <summary>
        /// Receives the match id from StartGame: a call with 57 leaves 57 here.
        /// </summary>
        [ObservableValue] public int rnd { get; set => Set(ref field, value); }
        [ObservableValue] public Player? player1 { get; set => SetChild(ref field, value); }
        [ObservableValue] public Player? player2 { get; set => SetChild(ref field, value); }
        [ObservableValue] public Player? ownPlayerObject { get; set => SetChild(ref field, value); }
    }
}
