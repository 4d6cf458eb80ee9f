using MessagePack;

namespace QZFramework.Shared;

/// <summary>
/// A received value whose type is not known yet, such as a parameter, a result or a pushed record. It stays packed until its
/// use is known. Members declared as <see cref="object"/> arrive as one of these, or as null for nil.
/// </summary>
public sealed class WireValue
{
    /// <summary>Far deeper than any message nests, and far shallower than the call stack.</summary>
    public const int MaxDepth = 32;

    internal WireValue(ReadOnlyMemory<byte> packed) => this.packed = packed;

    /// <summary>The value's MessagePack bytes.</summary>
    public ReadOnlyMemory<byte> packed { get; }

    /// <summary>The value as its receiver would get it.</summary>
    public static WireValue Of(object? value) => new(WireWriter.Pack(value));

    /// <summary>Accepts bytes from outside once they prove to be exactly one value, complete and not absurdly nested.</summary>
    /// <exception cref="WireFormatException">They are not.</exception>
    public static WireValue Parse(ReadOnlyMemory<byte> packed)
    {
        var reader = new MessagePackReader(packed);
        try
        {
            Check(ref reader, depth: 0);
        }
        catch (Exception failure) when (IsBadData(failure))
        {
            throw new WireFormatException($"Malformed MessagePack: {failure.Message}", failure);
        }

        return reader.End ? new(packed) : throw new WireFormatException("Stray bytes follow the packed value.");
    }

    /// <summary>Unpacks to <paramref name="type"/>. Nil gives null, whatever the type.</summary>
    /// <exception cref="WireFormatException">The value is of another kind, or out of the type's range.</exception>
    public object? To(Type type)
    {
        var reader = new MessagePackReader(packed);
        try
        {
            return WireReader.Read(ref reader, type, packed);
        }
        catch (Exception failure) when (IsBadData(failure))
        {
            throw new WireFormatException($"The value is no {type.Name}: {failure.Message}", failure);
        }
    }

    /// <summary>Unpacks as <see cref="To(Type)"/> does, with nil giving the type's default.</summary>
    public T? To<T>() => To(typeof(T)) is T value ? value : default;

    /// <summary>
    /// Unpacks one level: null, a flag, an int (a long if it must be), a float, a double, a text, or a list or dictionary
    /// whose entries are still packed.
    /// </summary>
    public object? ToPlain() => new MessagePackReader(packed) switch
    {
        { IsNil: true } => null,
        { NextMessagePackType: MessagePackType.Boolean } => To<bool>(),
        { NextMessagePackType: MessagePackType.Integer } => Narrowed(To<long>()),
        { NextCode: MessagePackCode.Float32 } => To<float>(),
        { NextCode: MessagePackCode.Float64 } => To<double>(),
        { NextMessagePackType: MessagePackType.Array } => To<List<object?>>(),
        { NextMessagePackType: MessagePackType.Map } => To<Dictionary<object, object?>>(),
        _ => To<string>(),
    };

    public override string ToString() => MessagePackSerializer.ConvertToJson(packed);

    private static object Narrowed(long number) => number == (int)number ? (object)(int)number : number;

    private static bool IsBadData(Exception failure) =>
        failure is MessagePackSerializationException or EndOfStreamException or OverflowException;

    private static void Check(ref MessagePackReader reader, int depth)
    {
        if (depth > MaxDepth)
            throw new WireFormatException($"Values are nested more than {MaxDepth} deep.");

        long children = 0;
        if (reader.NextMessagePackType == MessagePackType.Array)
            children = reader.ReadArrayHeader();
        else if (reader.NextMessagePackType == MessagePackType.Map)
            children = 2L * reader.ReadMapHeader();
        else
            reader.Skip();

        while (children-- > 0)
            Check(ref reader, depth + 1);
    }
}
