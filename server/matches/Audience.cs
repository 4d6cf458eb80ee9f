using QZFramework.Shared;
using static QZFramework.Shared.FrontendAPI.Target;

namespace Kelvaro.Server;

/// <summary>The clients that have one match or replay on their board.</summary>
public sealed class Audience(Clients clients, int groupId)
{
    public int GroupId => groupId;

    public List<Session> Sessions => [.. clients.InGroup(groupId)];

    /// <summary>The moves come first and animate; the record that follows them has the last word.</summary>
    public void Show(IEnumerable<BoardMove> moves, MatchDTO record)
    {
        foreach (var move in moves)
        {
            if (move is CardMove(var cardId, var type, var id, var positionId, var setFlipped, var flipped, var force))
                FrontendAPI.Game.MoveCard(cardId, type, id, positionId, setFlipped, flipped, force, Group, groupId);
            else if (move is CoinMove(var fromType, var fromId, var toType, var toId))
                FrontendAPI.Game.MoveCoin(fromType, fromId, toType, toId, Group, groupId);
        }

        var parcel = Parcel.Of(record);
        Sessions.ForEach(session => session.Push(parcel));
    }
}
