using System.Reflection;
using QZFramework.Shared;

namespace QZFramework;

// Finding classes by the short names that the server uses for them.
public static partial class CacheService
{
    /// <summary>Tries the namespaces of the game, the framework and the system, then none, then the transfer records.</summary>
    public static Type? GetClassFromString(string className)
    {
        if (state.knownClasses.TryGetValue(className, out var known))
            return known;

        // The name comes from outside, and one with brackets or commas could have the runtime load an assembly.
        if (className.Length == 0 || !className.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '.' or '_'))
            return null;

        string[] names =
        [
            $"{Config.gameNamespace}.{className}", $"QZFramework.{className}", $"QZFramework.{className}`1",
            $"System.{className}", className, $"QZFramework.Shared.{className}",
        ];
        Assembly[] modules = [Config.gameAssembly, typeof(Config).Assembly, typeof(IClientDTO).Assembly, typeof(object).Assembly];
        var found = names.SelectMany(name => modules.Select(module => module.GetType(name))).OfType<Type>().FirstOrDefault();
        return found is null ? null : state.knownClasses[className] = found;
    }

    /// <summary>The named class, provided that it is the transfer record of <paramref name="recordClass"/>.</summary>
    internal static Type? GetTransferClass(string className, Type recordClass) =>
        GetClassFromString(className) is { IsAbstract: false } type
        && type.IsAssignableTo(typeof(IClientDTO))
        && WithoutDTO(type.Name) == PlainName(recordClass)
            ? type
            : null;

    internal static string ClassNameOf(Type type) =>
        type.IsGenericType ? $"{PlainName(type)}:{type.GenericTypeArguments[0].Name}" : type.Name;

    internal static string WithoutDTO(string name) => name.Replace("DTO", "", StringComparison.Ordinal);

    private static string PlainName(Type type) => type.IsGenericType ? type.Name.Split('`')[0] : type.Name;

    private static Type? GetServerObjectClass(string className)
    {
        string[] names = className.Split(':');
        if (FindServerObjectClass(names[0]) is not { } type || (type.IsGenericTypeDefinition && names.Length == 1))
        {
            Log.Error($"Class not found for name: {names[0]}");
            return null;
        }

        if (!type.IsGenericTypeDefinition)
            return type;
        if (FindServerObjectClass(names[1]) is { IsGenericTypeDefinition: false } argument)
            return type.MakeGenericType(argument);

        Log.Error($"Class not found: {names[1]}");
        return null;
    }

    private static Type? FindServerObjectClass(string name) =>
        GetClassFromString(name) is { IsAbstract: false } type && type.IsSubclassOf(typeof(ServerObject)) ? type : null;
}
