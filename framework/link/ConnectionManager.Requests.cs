using QZFramework.Shared;

namespace QZFramework;

// Requests and their replies. There are no time-outs: a callback waits until the reply with its id arrives.
public sealed partial class ConnectionManager
{
    private readonly Dictionary<int, CallbackWithReturnType> requestCallbacks = [];

    /// <summary>The operations of the requests that a click or a key sent, by their ids, until their replies arrive.</summary>
    private readonly Dictionary<int, string> playerRequests = [];
    private int nextRequestId = 1;
    private int unansweredRequests;

    /// <summary>
    /// Whether a handshake or the reply to a request is still on its way. It changes without a frame being run, so a test with
    /// a hand-stepped clock can wait for the network between frames.
    /// </summary>
    public bool isWaitingForServer =>
        socket?.State == SocketState.Connecting || (isSocketOpen && Volatile.Read(ref unansweredRequests) > 0);

    /// <summary>Sends a request; or, while the socket is not open, drops it together with its callback.</summary>
    public void EmitServerRequest(MessageForServer rq, Action<object?>? callback = null, Type? expectedReturnType = null)
    {
        rq.requestId = unchecked(nextRequestId++);
        if (socket is not { State: SocketState.Open } open)
        {
            Log.Info($"Could not send {rq.controller}/{rq.method}: the socket is {socket?.State ?? SocketState.Closed}");
            return;
        }

        byte[] payload = traffic.Encode(rq);
        if (callback is not null)
            requestCallbacks[rq.requestId] = new CallbackWithReturnType(callback, expectedReturnType);
        if (Stage.IsHandlingInput)
            playerRequests[rq.requestId] = $"{rq.controller}/{rq.method}";
        Interlocked.Increment(ref unansweredRequests);
        open.Send(payload);
    }

    /// <summary>
    /// A connection that ends takes its unanswered requests with it, as the server answers each on the connection that it came
    /// by. Only their callbacks are kept, since a reply is never given up on.
    /// </summary>
    private void ForgetUnanswered()
    {
        Volatile.Write(ref unansweredRequests, 0);
        playerRequests.Clear();
    }

    private void NoteArrival(MessageForClient message)
    {
        if (message.requestId != 0 && Volatile.Read(ref unansweredRequests) > 0)
            Interlocked.Decrement(ref unansweredRequests);
    }

    /// <summary>
    /// The player hears of a failure of what they asked for;
    /// one of the game's own requests only goes to the log.
    /// </summary>
    private void ReportFailure(MessageForClient response)
    {
        if (playerRequests.Remove(response.requestId, out var operation)
            && response.errors.Exists(error => error.message == Error.InternalError))
            EmitEvent(EventType.Failure, operation);
    }

    private void DeliverReply(MessageForClient response)
    {
        if (!requestCallbacks.Remove(response.requestId, out var pending))
            return;

        pending.callback(response.result switch
        {
            WireValue packed when pending.returnType is null => packed.ToPlain(),
            WireValue packed => ServerObject.UnpackToType(packed, pending.returnType),
            var plain => plain,
        });
    }

    private readonly record struct CallbackWithReturnType(Action<object?> callback, Type? returnType);
}
