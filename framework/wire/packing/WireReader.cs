/*
 * Turns one checked MessagePack value into an object of the requested type by recursion: Read
 * deals with nil, then picks a method by type, and that method sends the parts of an array, pair,
 * list, dictionary or record back through Read. All share one reader, so each must consume exactly
 * its own value, or the next would be read from the wrong position. Library errors and overflows
 * pass through here, and WireValue.To turns them into a WireFormatException.
 */
using System.Collections;
using MessagePack;

namespace QZFramework.Shared;

/// <summary>
/// Unpacks bytes that <see cref="WireValue.Parse"/> has checked, so every length is known to be true. The expected type alone
/// decides what is created; the data never names one.
/// </summary>
internal static class WireReader
{
    public static object? Read(ref MessagePackReader reader, Type type, ReadOnlyMemory<byte> source)
    {
        if (reader.TryReadNil())
            return null;

        type = Nullable.GetUnderlyingType(type) ?? type;
        // Must precede the switch, since the type code of an enum is that of its underlying
        // integer. Numbers without a named member are accepted.
        if (type.IsEnum)
            return Enum.ToObject(type, checked((int)ReadInteger(ref reader)));

        return Type.GetTypeCode(type) switch
        {
            TypeCode.Int32 => checked((int)ReadInteger(ref reader)),
            TypeCode.Int64 => ReadInteger(ref reader),
            TypeCode.Single => reader.ReadSingle(),
            TypeCode.Double => reader.ReadDouble(),
            TypeCode.Boolean => reader.ReadBoolean(),
            TypeCode.String => reader.ReadString(),
            _ when type == typeof(object) || type == typeof(WireValue) => ReadDynamic(ref reader, source),
            _ when type.IsArray => ReadArray(ref reader, type, source),
            _ when type.IsGenericType => ReadGeneric(ref reader, type, source),
            _ => ReadRecord(ref reader, type, source),
        };
    }

    // A peer with one type for all numbers may send a whole number as a float.
    private static long ReadInteger(ref MessagePackReader reader)
    {
        if (reader.NextMessagePackType != MessagePackType.Float)
            return reader.ReadInt64();

        // 3.0 gives 3, while 3.5 and NaN are refused; 1e300 counts as whole but overflows in the
        // checked cast.
        var number = reader.ReadDouble();
        return double.IsInteger(number) ? checked((long)number) : throw new WireFormatException($"{number} is not whole.");
    }

    private static WireValue ReadDynamic(ref MessagePackReader reader, ReadOnlyMemory<byte> source)
    {
        // Consumed counts from the start of source, because the reader was made over that same
        // memory. The slice shares those bytes, so they must not change while the value is in use.
        var start = (int)reader.Consumed;
        reader.Skip();
        return new(source[start..(int)reader.Consumed]);
    }

    private static Array ReadArray(ref MessagePackReader reader, Type type, ReadOnlyMemory<byte> source)
    {
        // Nil is allowed here for any element type: in an int array it becomes 0, whereas a list
        // of int refuses it.
        var array = Array.CreateInstanceFromArrayType(type, reader.ReadArrayHeader());
        for (var i = 0; i < array.Length; i++)
            array.SetValue(Read(ref reader, type.GetElementType()!, source), i);
        return array;
    }

    private static object ReadGeneric(ref MessagePackReader reader, Type type, ReadOnlyMemory<byte> source)
    {
        var arguments = type.GenericTypeArguments;
        if (RecordLayout.IsPair(type))
        {
            if (reader.ReadArrayHeader() != 2)
                throw new WireFormatException("A pair must have two elements.");

            var key = ReadPresent(ref reader, arguments[0], source);
            return Activator.CreateInstance(type, key, Read(ref reader, arguments[1], source))!;
        }

        // The new, empty instance shows by its interfaces how to fill it. List<int> has to stand
        // before IList, which it implements too.
        switch (Activator.CreateInstance(type))
        {
            // Most of what the server sends is lists of ids, which are worth reading without a box for each.
            case List<int> numbers:
                numbers.Capacity = reader.ReadArrayHeader();
                for (var left = numbers.Capacity; left > 0; left--)
                    numbers.Add(checked((int)ReadInteger(ref reader)));
                return numbers;
            case IList list:
                for (var left = reader.ReadArrayHeader(); left > 0; left--)
                    list.Add(ReadElement(ref reader, arguments[0], source));
                return list;
            case IDictionary map:
                // The indexer lets the last of two equal keys win, where Add would throw an
                // exception that WireValue.To does not convert.
                for (var left = reader.ReadMapHeader(); left > 0; left--)
                    map[ReadPresent(ref reader, arguments[0], source)] = ReadElement(ref reader, arguments[1], source);
                return map;
            default:
                throw new NotSupportedException($"A {type.Name} has no wire form.");
        }
    }

    /// <summary>
    /// Nil may stand among objects and strings only; among numbers or records it throws.
    /// </summary>
    private static object? ReadElement(ref MessagePackReader reader, Type type, ReadOnlyMemory<byte> source) =>
        type == typeof(object) || type == typeof(string) ? Read(ref reader, type, source) : ReadPresent(ref reader, type, source);

    private static object ReadPresent(ref MessagePackReader reader, Type type, ReadOnlyMemory<byte> source) =>
        Read(ref reader, type, source) ?? throw new WireFormatException($"Found nil in place of a {type.Name}.");

    // Members that are nil or missing keep their initial value, and those of a newer peer that come last are passed over.
    private static object ReadRecord(ref MessagePackReader reader, Type type, ReadOnlyMemory<byte> source)
    {
        var count = reader.ReadArrayHeader();
        var record = Activator.CreateInstance(type)!;
        var members = RecordLayout.Of(type);
        // Values carry no names, only positions. With fields a, b and c, two values set a and b;
        // of four, the last is skipped so that the reader still ends behind the record. A new
        // field must therefore sort last by name, or older peers would misplace the values after
        // it.
        for (var i = 0; i < count; i++)
        {
            if (i >= members.Length)
                reader.Skip();
            else if (Read(ref reader, members[i].FieldType, source) is { } value)
                members[i].SetValue(record, value);
        }

        return record;
    }
}
