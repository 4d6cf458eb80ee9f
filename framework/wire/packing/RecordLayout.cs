using System.Collections.Concurrent;
using System.Reflection;

namespace QZFramework.Shared;

/// <summary>The order in which a record's members are packed: its public fields by name, compared by character code.</summary>
public static class RecordLayout
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Layouts = new();

    public static ReadOnlySpan<FieldInfo> Of(Type record) => Layouts.GetOrAdd(record, static type =>
        [.. type.GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(member => member.Name, StringComparer.Ordinal)]);

    internal static bool IsPair(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(KeyValuePair<,>);
}
