/*
 * Finds a type's data members, properties and bindable methods by name, through reflection. Each
 * lookup asks its static dictionary for the type; on a miss, Table turns the reflected members
 * into a table that later lookups get again. Threads that miss together may each build one, but
 * all receive the one that was stored.
 */
using System.Collections.Concurrent;
using System.Reflection;
using QZFramework.Shared;

namespace QZFramework;

// Tables of a type's members by name, each built once. They are shared, so callers only read them.
public static partial class CacheService
{
    private const BindingFlags PublicInstance = BindingFlags.Public | BindingFlags.Instance;

    private static readonly ConcurrentDictionary<Type, IReadOnlyDictionary<string, MemberInfoWrapper>> objectFieldInfo = new();
    private static readonly ConcurrentDictionary<Type, IReadOnlyDictionary<string, PropertyInfo>> objectPropertyInfo = new();
    private static readonly ConcurrentDictionary<Type, IReadOnlyDictionary<string, MethodInfo>> objectMethodInfo = new();

    /// <summary>The public fields, then the observable properties; for a transfer record, all of its properties.</summary>
    public static IReadOnlyDictionary<string, MemberInfoWrapper> GetObjectInfo(Type type) =>
        objectFieldInfo.GetOrAdd(type, static type => Table(
            DataMembers(type).Select(member => (member.Key, new MemberInfoWrapper(member.Member)))));

    /// <summary>
    /// Keeps declared names, so a transfer record's Name is found here as "Name" but in
    /// GetObjectInfo as "name".
    /// </summary>
    public static IReadOnlyDictionary<string, PropertyInfo> GetObjectPropertyInfo(Type type) =>
        objectPropertyInfo.GetOrAdd(type, static type => Table(
            type.GetProperties(PublicInstance).Select(property => (property.Name, property))));

    /// <summary>The methods that bindings may call.</summary>
    public static IReadOnlyDictionary<string, MethodInfo> GetObjectMethods(Type type) =>
        objectMethodInfo.GetOrAdd(type, static type => Table(
            from method in type.GetMethods(PublicInstance)
            where method.IsDefined(typeof(UICallable))
            select (method.Name, method)));

    /// <summary>
    /// Tables already handed out stay usable; the next lookup builds a new one.
    /// </summary>
    public static void clearObjectInfoCache()
    {
        objectFieldInfo.Clear();
        objectPropertyInfo.Clear();
        objectMethodInfo.Clear();
    }

    /// <summary>
    /// Fields come first because Table keeps the first member of a name.
    /// </summary>
    private static IEnumerable<(string Key, MemberInfo Member)> DataMembers(Type type)
    {
        foreach (var field in type.GetFields(PublicInstance))
            yield return (field.Name, field);

        foreach (var property in type.GetProperties(PublicInstance))
        {
            // Tested before the DTO suffix, so an observable property keeps its case even in a
            // transfer record. There, a plain PlayerName becomes playerName.
            if (property.IsDefined(typeof(ObservableValue)))
                yield return (property.Name, property);
            else if (type.Name.EndsWith("DTO", StringComparison.Ordinal))
                yield return (char.ToLowerInvariant(property.Name[0]) + property.Name[1..], property);
        }
    }

    /// <summary>
    /// TryAdd skips a name that is already present instead of throwing, so of overloaded methods
    /// only the first one reflected can be found. Enumeration follows insertion order.
    /// </summary>
    private static OrderedDictionary<string, T> Table<T>(IEnumerable<(string Name, T Member)> members)
    {
        OrderedDictionary<string, T> table = [];
        foreach (var (name, member) in members)
            table.TryAdd(name, member);
        return table;
    }
}
