/*
 * Turns a frame into a controller call and its result into a reply on the session. The operations
 * are looked up in a table built once from the controllers' own public methods. Handle decodes and
 * catches every failure, while Answer runs the operation in the gate, in two turns if it returns
 * SlowWork.
 */
using System.Reflection;
using QZFramework.Shared;
using Serilog;

namespace Kelvaro.Server;

/// <summary>Leads each request to the controller method of its name, and answers it exactly once.</summary>
public sealed class Router(Gate gate, ILogger log, params object[] controllers)
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;

    /// <summary>
    /// The names must be unique: an overloaded method would give a duplicate key, and the
    /// constructor would throw.
    /// </summary>
    private readonly Dictionary<string, Operation> operations = new(
        from controller in controllers
        from method in controller.GetType().GetMethods(Declared)
        select KeyValuePair.Create($"{controller.GetType().Name}.{method.Name}", new Operation(controller, method)));

    public void Handle(Session session, ReadOnlySpan<byte> frame)
    {
        // Set before the try, so that the catch has a request to read even when decoding fails.
        var request = new MessageForServer();
        try
        {
            request = WireFrame.Decode<MessageForServer>(frame);
            Answer(session, request);
        }
        catch (Exception failure)
        {
            // The parameters stay out of the log: they may hold a password or a token.
            if (failure is not (Refusal or WireFormatException))
                log.Error(failure, "{Controller}.{Method} failed", request.controller, request.method);

            var reason = failure switch
            {
                Refusal => failure.Message,
                WireFormatException => "BadFrame",
                _ => Error.InternalError,
            };
            gate.Try(() => session.Refuse(request.requestId, reason));
        }
    }

    private void Answer(Session session, MessageForServer request)
    {
        if (!operations.TryGetValue($"{request.controller}.{request.method}", out var operation))
            throw new Refusal(session.IsSignedIn ? "UnknownOperation" : Error.NotAuthenticated);

        // Run is evaluated here, between the two turns in the gate; only the function it returns
        // goes back inside.
        if (Step(() => operation.Invoke(session, request.parameters ?? [])) is { } slowWork)
            Step(slowWork.Run());

        SlowWork? Step(Func<object?> work) => gate.Run(() =>
        {
            // Checked in both turns, as the session may have changed during the slow part.
            operation.CheckAccess(session);
            var result = work();
            if (result is not SlowWork)
                session.Reply(request.requestId, result);
            return result as SlowWork;
        });
    }
}
