using QZFramework.Shared;
using static QZFramework.Shared.QZFrameworkSharedConfig;

namespace Kelvaro.Server;

/// <summary>Everyone who is connected, and the ways to reach them. A player may be signed in on several connections.</summary>
public sealed class Clients
{
    private readonly List<Session> sessions = [];
    private long messagesSent;

    /// <summary>Raised with the id of the player who was signed in on the session.</summary>
    public event Action<Session, int>? SignedOut;

    /// <summary>May be read from outside the gate.</summary>
    public long MessagesSent => Interlocked.Read(ref messagesSent);

    public void Add(Session session) => sessions.Add(session);

    public void Remove(Session session)
    {
        sessions.Remove(session);
        SignOut(session);
    }

    public IEnumerable<Session> Of(int playerId) => sessions.Where(session => session.IsSignedIn && session.PlayerId == playerId);

    public IEnumerable<Session> InGroup(int groupId) => sessions.Where(session => session.GroupId == groupId);

    public bool IsOnline(int playerId) => Of(playerId).Any();

    public Parcel OnlinePlayers() => Parcel.Of(new OnlinePlayersDTO
    {
        playerIds = [.. sessions.Where(session => session.IsSignedIn).Select(session => session.PlayerId).Distinct()],
    });

    public void SignIn(Session session, int playerId)
    {
        SignOut(session);
        session.PlayerId = playerId;
        Publish(OnlinePlayers());
    }

    public void SignOut(Session session)
    {
        if (session.PlayerId is not (> 0 and var playerId))
            return;

        session.PlayerId = 0;
        Publish(OnlinePlayers());
        SignedOut?.Invoke(session, playerId);
    }

    /// <summary>Pushes to one player, asked for or not.</summary>
    public void Send(int playerId, Parcel parcel)
    {
        foreach (var session in Of(playerId))
            session.Push(parcel);
    }

    /// <summary>Pushes to everyone who has fetched the parcel's server id.</summary>
    public void Publish(Parcel parcel) => Publish(parcel.ServerId, _ => parcel);

    /// <summary>Pushes to everyone who has fetched a server id what that client may see of it, if anything.</summary>
    public void Publish(string serverId, Func<Session, Parcel?> forViewer)
    {
        foreach (var session in sessions)
        {
            if (session.IsSignedIn && session.Follows.Contains(serverId) && forViewer(session) is { } parcel)
                session.Push(parcel);
        }
    }

    internal void Flush() => Interlocked.Add(ref messagesSent, sessions.Sum(session => session.Flush()));

    internal void Discard() => sessions.ForEach(session => session.Discard());

    /// <summary>Leads the senders of <see cref="FrontendAPI"/> to these clients until the answer is disposed.</summary>
    internal IDisposable InstallSendHooks()
    {
        sendClientRequestMethodPlayerId = (call, playerId) => Call(Of(playerId), call);
        sendClientRequestMethodGroupId = (call, groupId) => Call(InGroup(groupId), call);
        return new HookRemover();
    }

    private static void Call(IEnumerable<Session> receivers, APIMethodCall call)
    {
        foreach (var session in receivers)
            session.Call(call);
    }

    private sealed class HookRemover : IDisposable
    {
        public void Dispose() => sendClientRequestMethodPlayerId = sendClientRequestMethodGroupId = null;
    }
}
