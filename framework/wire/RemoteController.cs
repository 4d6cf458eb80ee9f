using System.Runtime.CompilerServices;

namespace QZFramework.Shared;

/// <summary>One controller of the server as call stubs see it. The operation is named after the stub that calls.</summary>
public sealed class RemoteController(string name)
{
    /// <summary>Sends a request whose reply carries nothing of interest.</summary>
    public void Send(object?[] parameters, Action? callback, [CallerMemberName] string method = "") =>
        Send<int>(parameters, _ => callback?.Invoke(), method);

    /// <summary>Sends a request. An absent reply reaches the callback as the default of its type.</summary>
    public void Send<TReply>(object?[] parameters, Action<TReply?>? callback, [CallerMemberName] string method = "")
    {
        var send = QZFrameworkSharedConfig.sendServerRequestMethod
            ?? throw new InvalidOperationException($"Cannot send {name}.{method}: no connection has installed its request hook.");

        var request = new MessageForServer { controller = name, method = method, parameters = parameters };
        send(request, reply => callback?.Invoke(reply is TReply value ? value : default), typeof(TReply));
    }
}
