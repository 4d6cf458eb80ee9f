using System.Collections.Concurrent;
using System.Reflection;
using QZFramework.Shared;

namespace QZFramework;

/// <summary>Runs the server's calls of the game's <see cref="BackendCallable"/> operations.</summary>
public static class ServerCalls
{
    private static readonly ConcurrentDictionary<Assembly, Dictionary<string, MethodInfo>> registries = new();

    /// <summary>Everything the server may call, by type name, "/" and method name.</summary>
    public static IReadOnlyDictionary<string, MethodInfo> callableMethods => registries.GetOrAdd(
        Config.gameAssembly,
        static assembly => assembly.GetTypes()
            .SelectMany(type => type.GetMethods(BindingFlags.Public | BindingFlags.Static))
            .Where(method => method.IsDefined(typeof(BackendCallable)))
            .ToDictionary(method => $"{method.DeclaringType!.Name}/{method.Name}"));

    /// <summary>Passes over a call of an unknown operation in silence, and logs one that does not fit or fails.</summary>
    internal static void Dispatch(APIMethodCall call)
    {
        string failureKind = "Parameter error";
        try
        {
            if (!callableMethods.TryGetValue($"{call.controller}/{call.method}", out var method))
                return;

            object?[] arguments = [.. method.GetParameters().Select(parameter => Argument(parameter, call.parameters ?? []))];
            failureKind = "Method invoke error";
            method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, arguments, null);
        }
        catch (Exception failure)
        {
            Callbacks.LogFailure($"{failureKind}: {failure.Message}", failure);
        }
    }

    // Invoking turns null into the default of a value type.
    private static object? Argument(ParameterInfo parameter, object?[] sent)
    {
        if (parameter.Position >= sent.Length)
            return parameter.HasDefaultValue ? parameter.DefaultValue : null;

        return sent[parameter.Position] is WireValue packed
            ? packed.To(parameter.ParameterType)
            : MemberInfoWrapper.TypeConvert(sent[parameter.Position], parameter.ParameterType);
    }
}
