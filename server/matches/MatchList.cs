using QZFramework.Shared;

namespace Kelvaro.Server;

/// <summary>
/// The list of matches that can be watched. It is only seen in the menu, so a client on a board is spared its changes and gets
/// it anew on leaving. Otherwise every start and end of a match would cost a message to every player.
/// </summary>
public sealed class MatchList(Clients clients, IEnumerable<LiveMatch> running)
{
    private const int MatchesListed = 100;

    /// <summary>The entries fill the client's own match records, so the match on its board must keep its state.</summary>
    public Parcel For(Session viewer) => Parcel.Collection("", running
        .Where(match => !match.IsPlayedBy(viewer.PlayerId))
        .OrderBy(match => match.Id)
        .TakeLast(MatchesListed)
        .Select(match => match.Id == viewer.GroupId ? match.ToRecord() : match.ToListEntry()));

    public void Publish(LiveMatch match, CollectionDTO.Operation change)
    {
        var parcel = Parcel.Collection("", [match.ToListEntry()], change);
        clients.Publish(parcel.ServerId, viewer => viewer.GroupId == 0 && !match.IsPlayedBy(viewer.PlayerId) ? parcel : null);
    }
}
