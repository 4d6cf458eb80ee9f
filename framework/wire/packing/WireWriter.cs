/*
 * Packs a value and everything in it into MessagePack bytes for WireFrame.Encode and WireValue.Of.
 * Pack sets up the buffer, and Write picks a form by the runtime type and calls itself for
 * elements, entries and fields. The output has to mirror what WireReader expects, because neither
 * field names nor record types are written.
 */
using System.Buffers;
using System.Collections;
using System.Globalization;
using MessagePack;

namespace QZFramework.Shared;

/// <summary>Packs values by their own type: records as arrays of their members, integers in their signed forms.</summary>
internal static class WireWriter
{
    public static ReadOnlyMemory<byte> Pack(object? value)
    {
        var buffer = new ArrayBufferWriter<byte>();
        var writer = new MessagePackWriter(buffer);
        Write(ref writer, value);
        // The writer holds back its latest bytes until flushed, so WrittenMemory would be
        // incomplete without this.
        writer.Flush();
        return buffer.WrittenMemory;
    }

    private static void Write(ref MessagePackWriter writer, object? value)
    {
        switch (value)
        {
            case null:
                writer.WriteNil();
                break;
            case int or long or Enum:
                WriteSigned(ref writer, Convert.ToInt64(value, CultureInfo.InvariantCulture));
                break;
            case bool flag:
                writer.Write(flag);
                break;
            case float number:
                writer.Write(number);
                break;
            case double number:
                writer.Write(number);
                break;
            case string text:
                writer.Write(text);
                break;
            case WireValue dynamic:
                // Already one complete packed value, so it goes out unchanged.
                writer.WriteRaw(dynamic.packed.Span);
                break;
            // Has to come before ICollection, which a dictionary also implements; there it would
            // become an array of pairs.
            case IDictionary map:
                WriteMap(ref writer, map);
                break;
            case ICollection list:
                writer.WriteArrayHeader(list.Count);
                foreach (var element in list)
                    Write(ref writer, element);
                break;
            default:
                WriteRecord(ref writer, value);
                break;
        }
    }

    // The library's shortest form would be unsigned for 128 and above, which the peer does not speak.
    private static void WriteSigned(ref MessagePackWriter writer, long number)
    {
        // Up to 127, negatives included, the shortest form is already signed. 200 goes out as 16
        // bits, and 40000, being over 32767, as 32.
        if (number <= sbyte.MaxValue)
            writer.Write(number);
        else if (number <= short.MaxValue)
            writer.WriteInt16((short)number);
        else if (number <= int.MaxValue)
            writer.WriteInt32((int)number);
        else
            writer.WriteInt64(number);
    }

    private static void WriteMap(ref MessagePackWriter writer, IDictionary map)
    {
        writer.WriteMapHeader(map.Count);
        foreach (DictionaryEntry entry in map)
        {
            Write(ref writer, entry.Key);
            Write(ref writer, entry.Value);
        }
    }

    private static void WriteRecord(ref MessagePackWriter writer, object record)
    {
        var type = record.GetType();
        // Tested first because a pair is a struct, which the next check refuses, and has
        // properties instead of public fields.
        if (RecordLayout.IsPair(type))
        {
            writer.WriteArrayHeader(2);
            Write(ref writer, type.GetProperty("Key")!.GetValue(record));
            Write(ref writer, type.GetProperty("Value")!.GetValue(record));
            return;
        }

        if (type.IsValueType)
            throw new NotSupportedException($"A {type.Name} has no wire form.");

        var members = RecordLayout.Of(type);
        writer.WriteArrayHeader(members.Length);
        // Null fields are written as nil, not left out, so that later ones keep their positions.
        foreach (var member in members)
            Write(ref writer, member.GetValue(record));
    }
}
