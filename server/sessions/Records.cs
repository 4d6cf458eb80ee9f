using System.Globalization;
using QZFramework.Shared;

namespace Kelvaro.Server;

/// <summary>Answers a client's cache: what stands behind each server id, and who may see it.</summary>
public sealed class Records(Backend backend)
{
    // These ids mean something else to each player, so what a client holds under them is void after any sign-in.
    private static readonly string[] Personal =
        ["Collection:TaggedPlayer:", "Collection:ChatLine:", "Collection:PlayerActiveBoost:", "Collection:Match:"];

    /// <summary>Pushes the object, now and whenever it changes. An id that names nothing is left unanswered.</summary>
    public void Fetch(Session session, string serverId)
    {
        if (Load(session, serverId) is not { } parcel)
            return;

        session.Follows.Add(parcel.ServerId);
        session.Push(parcel);
    }

    /// <summary>Brings a client that has just signed in up to date.</summary>
    public void Welcome(Session session)
    {
        Fetch(session, $"Player:{session.PlayerId}");
        backend.Spectators.ExpectReturn(session);

        // A client learns who it is from the reply, so records that it reads in that light follow in the next message.
        backend.Gate.Try(() =>
        {
            foreach (var serverId in (string[])[$"Settings:{session.PlayerId}", "OnlinePlayers:0", .. Personal])
                Fetch(session, serverId);
            backend.History.PublishTo([session.PlayerId]);
        });
    }

    private Parcel? Load(Session session, string serverId)
    {
        var me = session.PlayerId;
        var colon = serverId.LastIndexOf(':');
        Refusal.Unless(colon > 0, "UnknownObject");
        var (kind, key) = (serverId[..colon], serverId[(colon + 1)..]);
        int? number = int.TryParse(key, CultureInfo.InvariantCulture, out var parsed) ? parsed : null;

        return (kind, number) switch
        {
            ("Player", int id) => Single(backend.Accounts.Find(id)?.ToRecord(me)),
            ("Settings", int id) => id == me ? Single(backend.Accounts[me].ToSettings()) : throw new Refusal("NotYourSettings"),
            ("Match", int id) => Single(backend.Spectators.Fetch(session, id)),
            ("OnlinePlayers", 0) => backend.Clients.OnlinePlayers(),
            ("Announcement", int id) => Single(backend.Announcements.Find(id)),
            ("Contest", int id) => Single(backend.Contests.Find(id)),
            ("ContestPlayerScore", int id) => Single(backend.Contests.FindScore(id)),
            ("Collection:Match", null) => backend.Matches.List.For(session),
            ("Collection:ChatLine", null) => Parcel.Collection("", backend.Chats.Of(me)),
            ("Collection:PlayerActiveBoost", null) => Parcel.Collection("", backend.Boosts.Of(me)),
            ("Collection:TaggedPlayer", null) => Parcel.Collection("", backend.Tags.Of(me)),
            ("Collection:TaggedPlayer", int id) => Exists(id) ? Parcel.Collection(id.ToId(), backend.Tags.Of(id)) : null,
            ("Collection:Trophy", int id) => Exists(id) ? backend.Trophies.Of(id) : null,
            ("Collection:EventLog", 0 or 1) => backend.History.Of(me, withTagged: number == 0),
            ("Collection:Contest", null) => backend.Contests.All(),
            ("Collection:ContestPlayerScore", int id) =>
                backend.Contests.Find(id) is null ? null : Parcel.Collection(id.ToId(), backend.Contests.Ranking(id)),
            _ => throw new Refusal("UnknownObject"),
        };
    }

    private bool Exists(int playerId) => backend.Accounts.Find(playerId) is not null;

    private static Parcel? Single<T>(T? record) where T : IClientDTO => record is null ? null : Parcel.Of(record);
}
