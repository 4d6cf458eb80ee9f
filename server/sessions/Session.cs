using QZFramework.Shared;

namespace Kelvaro.Server;

/// <summary>One connection: who is signed in on it, what it has fetched, and what it is about to be told.</summary>
public sealed class Session(Action<byte[]> send)
{
    private readonly List<MessageForClient> pending = [];
    private int serial;

    /// <summary>The signed-in player, or 0.</summary>
    public int PlayerId { get; internal set; }

    public bool IsSignedIn => PlayerId != 0;

    /// <summary>The group whose calls this client gets: that of the match or replay on its board, or 0.</summary>
    public int GroupId { get; set; }

    /// <summary>The region given with the last attempt to sign in, for the registration that may follow it.</summary>
    public string Region { get; set; } = "";

    /// <summary>The server ids that this client has fetched, and whose changes it therefore gets.</summary>
    public HashSet<string> Follows { get; } = [];

    private MessageForClient Current => pending.Count > 0 ? pending[^1] : Begin();

    public void Push(Parcel parcel) => Current.AddObject(parcel.ServerId, parcel.Record);

    // A client runs a message's calls before it takes in its objects, so a call that follows a push needs a new message.
    public void Call(APIMethodCall call) => (Current.objects.Count > 0 ? Begin() : Current).calls.Add(call);

    public void Reply(int requestId, object? result) => (Current.requestId, Current.result) = (requestId, result);

    public void Refuse(int requestId, string reason)
    {
        Current.errors.Add(new() { message = reason, parameters = [] });
        Reply(requestId, null);
    }

    /// <summary>Sends what has been gathered, and answers the number of messages.</summary>
    internal int Flush()
    {
        int count = pending.Count;
        foreach (var message in pending)
        {
            message.serial = ++serial;
            send(WireFrame.Encode(message));
        }

        Discard();
        return count;
    }

    internal void Discard() => pending.Clear();

    private MessageForClient Begin()
    {
        pending.Add(new());
        return pending[^1];
    }
}
