/*
 * Wraps one field or property so that callers can read and write both alike. Find looks a name up
 * through Search and remembers the answer for that type and spelling, misses included. Of turns a
 * miss into an exception.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace QZEngine;

/// <summary>A public field or property, as a scene file names it: the case of its first letter is free.</summary>
public sealed class SceneMember(MemberInfo member)
{
    private const BindingFlags Public = BindingFlags.Instance | BindingFlags.Public;

    private static readonly ConcurrentDictionary<(Type, string), SceneMember?> known = new();

    public Type Type { get; } = (member as FieldInfo)?.FieldType ?? ((PropertyInfo)member).PropertyType;

    public bool IsSettable => member is FieldInfo { IsInitOnly: false } or PropertyInfo { SetMethod.IsPublic: true };

    public static SceneMember Of(Type owner, string name) =>
        Find(owner, name) ?? throw new InvalidOperationException($"{owner.Name} has no member \"{name}\".");

    public static SceneMember? Find(Type owner, string name) =>
        known.GetOrAdd((owner, name), static key => Search(key.Item1, key.Item2));

    public object? Get(object owner) =>
        member is FieldInfo field ? field.GetValue(owner) : ((PropertyInfo)member).GetValue(owner);

    public void Set(object owner, object? value)
    {
        if (!IsSettable)
            throw new InvalidOperationException($"\"{member.Name}\" cannot be set.");

        // A property setter's own exception comes out unwrapped, so its message reaches the caller
        // instead of that of a TargetInvocationException. With a boxed struct as owner, the box
        // itself changes.
        if (member is FieldInfo field)
            field.SetValue(owner, value);
        else
            ((PropertyInfo)member).SetValue(owner, value, BindingFlags.DoNotWrapExceptions, null, null, null);
    }

    /// <summary>
    /// Tries the name as written, then with a capital, then with a small first letter: "speed"
    /// finds Speed if there is no speed. The name must not be empty.
    /// </summary>
    private static SceneMember? Search(Type owner, string name) =>
        new[] { name, char.ToUpperInvariant(name[0]) + name[1..], char.ToLowerInvariant(name[0]) + name[1..] }
            .SelectMany(spelling => owner.GetMember(spelling, MemberTypes.Field | MemberTypes.Property, Public))
            .Select(found => new SceneMember(found))
            .FirstOrDefault();
}
