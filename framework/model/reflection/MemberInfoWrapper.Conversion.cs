/*
 * Fits a value to the type that a member, element or key expects. TypeConvert returns early what
 * already fits, turns a WireValue into plain data, and lets Convert choose the method by source
 * and type. The array, dictionary and list helpers call TypeConvert again for their contents, so
 * nested containers are converted too. The caller has to store the result, which may be the
 * refilled container, a new object or the source itself.
 */
using System.Collections;
using System.Globalization;
using System.Runtime.InteropServices;

namespace QZFramework.Shared;

// Turning a value into one of another type.
public partial class MemberInfoWrapper
{
    /// <summary>True for the integer, floating and decimal types, and for enumerations.</summary>
    public static bool IsNumericType(Type? type) => Type.GetTypeCode(type) is >= TypeCode.SByte and <= TypeCode.Decimal;

    public static T? TypeConvert<T>(object? what, Type? newValueTypeIfKnown = null, object? existingValueIfKnown = null) =>
        (T?)TypeConvert(what, typeof(T), newValueTypeIfKnown, existingValueIfKnown);

    /// <summary>
    /// Converts plain values in the invariant culture, transfer records to their cached objects, and containers element by
    /// element. A container that is given is refilled in place, so that whoever holds it keeps seeing the same object.
    /// </summary>
    public static object? TypeConvert(
        object? sourceObject, Type destinationType, Type? sourceTypeIfKnown = null, object? destinationValueIfKnown = null)
    {
        if (sourceObject is null || destinationType == typeof(object))
            return sourceObject;

        // A source of the right type is normally handed on as it is, uncopied. With another
        // container to refill, even a matching type must go through Convert, or the holder of the
        // old container would miss the new contents.
        bool refills = destinationValueIfKnown is IList or IDictionary && destinationValueIfKnown != sourceObject;
        if (destinationType == (sourceTypeIfKnown ?? sourceObject.GetType()) && !refills)
            return sourceObject;

        return sourceObject is not WireValue packed ? Convert(sourceObject, destinationType, destinationValueIfKnown)
            : packed.ToPlain() is { } plain ? Convert(plain, destinationType, destinationValueIfKnown)
            : destinationType.IsEnum ? Enum.ToObject(destinationType, 0)
            : null;
    }

    /// <summary>
    /// The order of the cases matters. Enumerations and arrays are not generic either, so they must
    /// come before the cases that lead to ChangeType, which cannot produce them from a number or a
    /// list. A type such as int? is generic but no container, and gets the source unchanged.
    /// </summary>
    private static object? Convert(object source, Type type, object? existing) => type switch
    {
        _ when source is IClientDTO record && type.IsAssignableTo(typeof(ServerObject)) => CacheService.Resolve(record),
        { IsEnum: true } => Enum.ToObject(type, source),
        { IsArray: true } => source is Array array ? ConvertArray(array, type, existing as Array) : null,
        { IsGenericType: false } when source is not IConvertible && type.IsInstanceOfType(source) => source,
        { IsGenericType: false } =>
            System.Convert.ChangeType(source is "" && IsNumericType(type) ? "0" : source, type, CultureInfo.InvariantCulture),
        _ when type.IsAssignableTo(typeof(IDictionary)) =>
            MergeDictionary((IDictionary)source, (IDictionary)(existing ?? Activator.CreateInstance(type)!), type),
        _ when type.IsAssignableTo(typeof(IList)) =>
            MergeList((IList)source, (IList)(existing ?? Activator.CreateInstance(type)!), type.GenericTypeArguments[0]),
        _ => source,
    };

    private static Array ConvertArray(Array source, Type type, Array? existing)
    {
        // An array cannot grow or shrink, so the existing one is reused only at equal length;
        // otherwise its holder keeps the old contents.
        var target = existing?.Length == source.Length ? existing : Array.CreateInstanceFromArrayType(type, source.Length);
        for (int i = 0; i < source.Length; i++)
            target.SetValue(TypeConvert(source.GetValue(i), type.GetElementType()!), i);
        return target;
    }

    private static IDictionary MergeDictionary(IDictionary source, IDictionary target, Type type)
    {
        var (keyType, valueType) = (type.GenericTypeArguments[0], type.GenericTypeArguments[1]);
        // Starts with every key of the target and loses those that the source has, so the rest can
        // be removed at the end. With keys 1 and 2 in the target and 2 and 3 in the source, 2 is
        // refilled, 3 added and 1 removed.
        var leftOver = target.Keys.Cast<object>().ToHashSet();
        foreach (object sourceKey in source.Keys.Cast<object>().ToList())
        {
            object key = TypeConvert(sourceKey, keyType)!;
            leftOver.Remove(key);
            if (target.Contains(key))
                target[key] = TypeConvert(source[sourceKey], valueType, null, target[key]);
            else
                target.Add(key, TypeConvert(source[sourceKey], valueType));
        }

        foreach (object key in leftOver)
            target.Remove(key);
        return target;
    }

    private static IList MergeList(IList source, IList target, Type elementType)
    {
        // Lists of ids make up most of a record, and are worth copying without a box for each.
        if (source is List<int> ids && target is List<int> kept)
        {
            // The count has to be set first, since the span covers only the counted elements and
            // the copy fails if it is too short.
            CollectionsMarshal.SetCount(kept, ids.Count);
            ids.CopyTo(CollectionsMarshal.AsSpan(kept));
            return kept;
        }

        while (target.Count > source.Count)
            target.RemoveAt(target.Count - 1);

        // Lists with the same element type share their elements without conversion. An array has
        // no generic arguments, so its elements are converted one by one.
        bool shared = source.GetType().GenericTypeArguments.FirstOrDefault() == elementType;
        for (int i = 0; i < source.Count; i++)
        {
            object? element = shared ? source[i] : TypeConvert(source[i], elementType, null, i < target.Count ? target[i] : null);
            if (i < target.Count)
                target[i] = element;
            else
                target.Add(element);
        }

        return target;
    }
}
