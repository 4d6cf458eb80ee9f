using System.Net;
using System.Net.Sockets;

namespace QZFramework.Tests;

/// <summary>A port whose queue of connections is full, so that it takes no more: it plays a host that does not answer.</summary>
internal sealed class FullListener : IDisposable
{
    private readonly Socket listener = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
    private readonly Socket waiting = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);

    private FullListener()
    {
    }

    public string Host => listener.LocalEndPoint!.ToString()!;

    /// <summary>A queue of none holds one connection that nobody accepts, which fills it.</summary>
    public static async Task<FullListener> OpenAsync()
    {
        var full = new FullListener();
        full.listener.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        full.listener.Listen(0);
        await full.waiting.ConnectAsync(full.listener.LocalEndPoint!);
        return full;
    }

    public void Dispose()
    {
        waiting.Dispose();
        listener.Dispose();
    }
}
