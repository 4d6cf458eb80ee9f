/*
 * Converts text to the type that is asked for. Parse tries the kinds in turn: text, enum,
 * primitive, geometry, and last the type's own Parse, which ParserOf finds and caches. Text that
 * suits none of them throws.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;

namespace QZEngine;

/// <summary>Reads plain values as scene files write them, whatever the device's culture.</summary>
public static class SceneText
{
    private static readonly ConcurrentDictionary<Type, MethodInfo?> parsers = new();

    public static string[] Words(string text) => text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);

    public static float[] Numbers(string text) =>
        [.. Words(text).Select(word => float.Parse(word, CultureInfo.InvariantCulture))];

    public static T Parse<T>(string text) => (T)Parse(text, typeof(T));

    public static object Parse(string text, Type type)
    {
        // An int? is read as int, so empty text fails to parse and does not give null.
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type == typeof(string) || type == typeof(object))
            return text;
        // Words become flags and hyphens vanish: "top-left bold" is read as "topleft,bold". A
        // number is kept whole, or "-1" would lose its sign.
        if (type.IsEnum)
            return Enum.Parse(
                type, int.TryParse(text, out _) ? text : string.Join(',', Words(text)).Replace("-", ""), ignoreCase: true);
        if (type.IsPrimitive)
            return Convert.ChangeType(text, type, CultureInfo.InvariantCulture);
        if (type == typeof(Vector2) || type == typeof(Vector3) || type == typeof(Vector4) || type == typeof(Rect))
            return Geometry(text, type);

        // A null from the parser counts as failure too, and its own exceptions arrive unwrapped.
        return ParserOf(type)?.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [text], null)
            ?? throw new FormatException($"A {type.Name} cannot be written as text.");
    }

    /// <summary>
    /// Needs both the interface and a public static Parse(string) on the type itself; a type
    /// without them is remembered as null.
    /// </summary>
    internal static MethodInfo? ParserOf(Type type) => parsers.GetOrAdd(type, static type =>
        type.GetInterfaces().Any(face => face.IsGenericType && face.GetGenericTypeDefinition() == typeof(ISceneText<>))
            ? type.GetMethod("Parse", BindingFlags.Public | BindingFlags.Static, [typeof(string)])
            : null);

    /// <summary>
    /// The count of numbers chooses the form: "2" does for a Vector2 or Vector3, "1 2" as a Vector3
    /// gets 0 for z, and Vector4 and Rect need four.
    /// </summary>
    private static object Geometry(string text, Type type) => Numbers(text) switch
    {
        [var all] when type == typeof(Vector2) => new Vector2(all),
        [var x, var y] when type == typeof(Vector2) => new Vector2(x, y),
        [var all] when type == typeof(Vector3) => new Vector3(all),
        [var x, var y] when type == typeof(Vector3) => new Vector3(x, y, 0),
        [var x, var y, var z] when type == typeof(Vector3) => new Vector3(x, y, z),
        [var x, var y, var z, var w] when type == typeof(Vector4) => new Vector4(x, y, z, w),
        [var x, var y, var width, var height] when type == typeof(Rect) => new Rect(x, y, width, height),
        _ => throw new FormatException($"\"{text}\" is not a {type.Name}."),
    };
}
