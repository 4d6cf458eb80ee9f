namespace QZFramework.Shared;

/// <summary>Sends one request, and later hands its reply, converted to the expected type, to the callback.</summary>
public delegate void ServerRequestMethod(MessageForServer request, Action<object?>? callback, Type? expectedReturnType);

/// <summary>
/// The hooks through which call stubs reach a connection. One process may run several clients and servers, so no hook is a
/// plain static: a client's lives in its <see cref="RequestHook"/>, and a server's follow the async flow that installed them.
/// </summary>
public static class QZFrameworkSharedConfig
{
    private static readonly AsyncLocal<RequestHook> FlowRequestHook = new();
    private static readonly AsyncLocal<Action<APIMethodCall>?> ToAll = new();
    private static readonly AsyncLocal<Action<APIMethodCall, int>?> ToGroup = new();
    private static readonly AsyncLocal<Action<APIMethodCall, int>?> ToPlayer = new();

    /// <summary>Finds the running client's hook. The framework points it at its own per-client storage, once.</summary>
    public static Func<RequestHook> findRequestHook { get; set; } = () => FlowRequestHook.Value ??= new();

    public static ServerRequestMethod? sendServerRequestMethod
    {
        get => findRequestHook().send;
        set => findRequestHook().send = value;
    }

    public static Action<APIMethodCall>? sendClientRequestMethodAll
    {
        get => ToAll.Value;
        set => ToAll.Value = value;
    }

    public static Action<APIMethodCall, int>? sendClientRequestMethodGroupId
    {
        get => ToGroup.Value;
        set => ToGroup.Value = value;
    }

    public static Action<APIMethodCall, int>? sendClientRequestMethodPlayerId
    {
        get => ToPlayer.Value;
        set => ToPlayer.Value = value;
    }

    /// <summary>Where one client keeps its way to the server.</summary>
    public sealed class RequestHook
    {
        internal ServerRequestMethod? send;
    }
}
