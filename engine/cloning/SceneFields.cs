/*
 * Picks out by reflection the fields that Cloner copies, and tells it which values are collections
 * or scene data to be copied in depth. Of takes the members that a type declares, turns properties
 * into the fields that store them, and goes on with the base type. Answers are cached by type in
 * concurrent dictionaries.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace QZEngine;

/// <summary>
/// Knows which fields hold a type's scene values: its public fields, and the fields behind its public
/// properties that can be set or that hold a list or scene data. Cloning copies fields, so no setter runs.
/// </summary>
internal static class SceneFields
{
    /// <summary>
    /// Reflection does not list a base type's private fields on a derived type, so each level is
    /// asked for its own members and Of climbs the chain.
    /// </summary>
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, FieldInfo[]> fieldsByType = new();
    private static readonly ConcurrentDictionary<Type, bool> dataTypes = new();

    public static FieldInfo[] Of(Type type) => fieldsByType.GetOrAdd(type, static type =>
        [.. DeclaredIn(type), .. type.BaseType is { } inherited ? Of(inherited) : []]);

    public static bool IsData(Type type) =>
        dataTypes.GetOrAdd(type, static type => type.IsDefined(typeof(SceneDataAttribute), inherit: true));

    /// <summary>
    /// The last case admits a sealed, non-generic class derived from a collection, such as a sealed
    /// Names : List&lt;string&gt;; an unsealed one does not count.
    /// </summary>
    public static bool IsCollection(Type type) =>
        type.IsArray || (type.IsGenericType && type.GetGenericTypeDefinition() is var open
            && (open == typeof(List<>) || open == typeof(Dictionary<,>)))
        || (type is { IsSealed: true, IsGenericType: false, BaseType: { } inherited } && IsCollection(inherited));

    /// <summary>
    /// A readonly field counts only when it holds a collection or scene data. Distinct is needed
    /// because a public field and a property may lead to the same field.
    /// </summary>
    private static IEnumerable<FieldInfo> DeclaredIn(Type type) => type.GetMembers(Declared)
        .Where(member => !member.IsDefined(typeof(NotClonedAttribute)))
        .Select(member => member switch
        {
            FieldInfo { IsPublic: true } field when !field.IsInitOnly || IsOwned(field.FieldType) => field,
            PropertyInfo { GetMethod.IsPublic: true } property when IsSceneValue(property) => Behind(property),
            _ => null,
        })
        .OfType<FieldInfo>()
        .Distinct();

    private static bool IsOwned(Type type) => IsCollection(type) || IsData(type);

    /// <summary>
    /// The type decides only when there is no setter at all: a List&lt;int&gt; with just a getter
    /// counts, but with a private setter it does not.
    /// </summary>
    private static bool IsSceneValue(PropertyInfo property) => property.SetMethod?.IsPublic ?? IsOwned(property.PropertyType);

    private static FieldInfo? Behind(PropertyInfo property)
    {
        // For Speed this tries the compiler's backing field, then speed, then _speed. A computed
        // property finds none of them, and the null is dropped by OfType.
        string camel = char.ToLowerInvariant(property.Name[0]) + property.Name[1..];
        return new[] { $"<{property.Name}>k__BackingField", camel, "_" + camel }
            .Select(name => property.DeclaringType!.GetField(name, Declared))
            .FirstOrDefault(field => field is not null);
    }
}
