/*
 * Reports a coin's passage between players, cards and the supply as a CoinMove, naming each holder
 * by a position type and an id.
 */
using System.Diagnostics;
using Kelvaro.Server;

namespace Kelvaro.Shared;

public abstract partial class HasCoins
{
    /// <summary>A holder's board, and how a coin move names the holder.</summary>
    private static (Game board, Game.Position type, int id) GetDestination(HasCoins holder) => holder switch
    {
        MatchPlayer player => (player.game, Game.Position.Player, player.playerId),
        Card card => (card.game, Game.Position.Card, card.id),
        Game supply => (supply, Game.Position.CoinSupply, 0),
        _ => throw new UnreachableException(),
    };

    partial void BackendCoinGiven(HasCoins receiver)
    {
        var (from, to) = (GetDestination(this), GetDestination(receiver));
        // The giver's board takes the report, and drops it unless its role is Backend and no state
        // is being deserialized.
        from.board.Report(new CoinMove((int)from.type, from.id, (int)to.type, to.id));
    }
}
