using System.Reflection;
using QZFramework.Shared;

namespace Kelvaro.Server;

/// <summary>A controller's public method as clients call it: the session comes first, then the arguments off the wire.</summary>
internal sealed class Operation(object controller, MethodInfo method)
{
    private readonly Type[] parameterTypes = [.. method.GetParameters().Skip(1).Select(parameter => parameter.ParameterType)];
    private readonly bool isAnonymous = method.IsDefined(typeof(AnonymousAttribute));

    public void CheckAccess(Session session) => Refusal.Unless(isAnonymous || session.IsSignedIn, Error.NotAuthenticated);

    public object? Invoke(Session session, object?[] sent)
    {
        Refusal.Unless(sent.Length == parameterTypes.Length, "BadParameters");
        object[] arguments = [session, .. sent.Zip(parameterTypes, Unpack)];
        return method.Invoke(controller, BindingFlags.DoNotWrapExceptions, binder: null, arguments, culture: null);
    }

    private static object Unpack(object? sent, Type type)
    {
        try
        {
            // An absent text counts as an empty one, so no operation meets null.
            return (sent as WireValue)?.To(type) ?? (type == typeof(string) ? "" : throw new Refusal("BadParameters"));
        }
        catch (WireFormatException)
        {
            throw new Refusal("BadParameters");
        }
    }
}
