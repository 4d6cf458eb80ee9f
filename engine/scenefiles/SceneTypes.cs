using System.Collections.Concurrent;
using System.Reflection;

namespace QZEngine;

/// <summary>Finds the classes that scene files name.</summary>
public static class SceneTypes
{
    private static readonly ConcurrentDictionary<Assembly, ILookup<string, Type>> typesByName = new();

    /// <summary>
    /// The class of that simple name that is a <paramref name="kind"/>, in the stage's assemblies or the engine.
    /// </summary>
    public static Type? Find(string name, Type kind) => Stage.Current.Platform.Assemblies
        .Append(typeof(Stage).Assembly)
        .SelectMany(assembly => typesByName.GetOrAdd(assembly, Index)[name])
        .FirstOrDefault(kind.IsAssignableFrom);

    internal static Type Require(string name, Type kind) =>
        Find(name, kind) ?? throw new InvalidOperationException($"There is no {kind.Name} named \"{name}\".");

    private static ILookup<string, Type> Index(Assembly assembly) => assembly.GetTypes()
        .SelectMany(NamesOf, (type, name) => (type, name))
        .ToLookup(entry => entry.name, entry => entry.type);

    private static IEnumerable<string> NamesOf(Type type) =>
        type.GetCustomAttribute<SceneNameAttribute>() is { } alias ? [type.Name, alias.Name] : [type.Name];
}
