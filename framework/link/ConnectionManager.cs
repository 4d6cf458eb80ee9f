using System.Collections.Concurrent;
using QZFramework.Shared;

namespace QZFramework;

/// <summary>Owns the link to the game server: keeps it open, sends requests, and handles what arrived in each frame.</summary>
public sealed partial class ConnectionManager : Component, ISocketListener
{
    private readonly ConcurrentQueue<MessageForClient> incomingMessageQueue = new();
    private readonly SocketWatchdog watchdog;
    private LinkFailure? lastFailure;

    public ConnectionManager() => watchdog = new SocketWatchdog(this);

    public static ConnectionManager? instance => Published<ConnectionManager>.Instance;

    /// <summary>Milliseconds between checks of an open socket. There is at most one in a frame.</summary>
    public int reconnectDelay { get; set; } = 5;

    /// <summary>Whether the link is up. It drops for one frame when the session has to be checked.</summary>
    public bool wsConnected { get; private set; }

    /// <summary>Whether the link is wanted, up or not.</summary>
    public bool IsConnected { get; private set; }

    public ISocketClient? socket => watchdog.socket;

    private bool isSocketOpen => socket?.State == SocketState.Open;

    /// <summary>Wants the link. If it was wanted already, the socket is closed and connected anew.</summary>
    public void Connect()
    {
        IsConnected = true;
        if (instance == this)
            watchdog.Watch(wanted: true);
    }

    /// <summary>Gives the link up. The socket is closed in the next frame.</summary>
    public void Close()
    {
        IsConnected = false;
        watchdog.Watch(wanted: false);
    }

    /// <summary>Why the link is down, as the last attempt found; null while it is open, and until an attempt has ended.</summary>
    public LinkFailure? Failure => Volatile.Read(ref lastFailure);

    void ISocketListener.OnOpen()
    {
        Volatile.Write(ref lastFailure, null);
        EmitEvent(EventType.Open);
    }

    void ISocketListener.OnError(LinkFailure failure)
    {
        Volatile.Write(ref lastFailure, failure);
        EmitEvent(EventType.Error, failure.Cause);
    }

    void ISocketListener.OnClose(int code) => EmitEvent(EventType.Close, code);

    void ISocketListener.OnMessage(ReadOnlySpan<byte> payload)
    {
        try
        {
            var message = traffic.Decode(payload);
            incomingMessageQueue.Enqueue(message);
            NoteArrival(message);
        }
        catch (WireFormatException failure)
        {
            Log.Exception(failure, "Dropped a frame");
        }
    }

    protected override void OnCreate() => QZFrameworkSharedConfig.sendServerRequestMethod = EmitServerRequest;

    protected override void OnStart()
    {
        watchdog.OpenFirstSocket();
        Published<ConnectionManager>.Instance = this;
        Connect();
    }

    protected override void OnFrame()
    {
        watchdog.Step(Time.RealElapsed, reconnectDelay / 1000f);
        if (!isSocketOpen)
            ForgetUnanswered();

        if (wsConnected != isSocketOpen)
        {
            wsConnected = !wsConnected;
            EmitEvent(wsConnected ? EventType.Connect : EventType.Disconnect);
        }

        if (!incomingMessageQueue.IsEmpty)
            ProcessArrivedMessages();
    }

    protected override void OnDestroy()
    {
        Close();
        watchdog.CloseSocket();
    }

    private void ProcessArrivedMessages()
    {
        QZObservable.manuallyTriggerNotifications = true;
        for (int due = incomingMessageQueue.Count; due > 0 && incomingMessageQueue.TryDequeue(out var message); due--)
            ProcessServerMessage(message);

        QZObservable.TriggerAllNotifications();
        ViewModel.TriggerAllNotifications();
    }
}
