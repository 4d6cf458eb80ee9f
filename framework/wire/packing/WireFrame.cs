using System.Buffers;
using System.Buffers.Text;

namespace QZFramework.Shared;

/// <summary>The payload of one WebSocket frame: the Base64 text of one packed record.</summary>
public static class WireFrame
{
    /// <summary>The largest payload that is read. A receiver need not buffer more than this.</summary>
    public const int MaxBytes = 4 * 1024 * 1024;

    /// <summary>The ASCII bytes to send for <paramref name="record"/>.</summary>
    public static byte[] Encode(object record)
    {
        var packed = WireWriter.Pack(record);
        var payload = new byte[Base64.GetMaxEncodedToUtf8Length(packed.Length)];
        Base64.EncodeToUtf8(packed.Span, payload, out _, out _);
        return payload;
    }

    /// <summary>Reads a received payload. The record keeps no reference to it, so the buffer may be reused.</summary>
    /// <exception cref="WireFormatException">The payload is not one such record.</exception>
    public static T Decode<T>(ReadOnlySpan<byte> payload) where T : class
    {
        if (payload.Length > MaxBytes)
            throw new WireFormatException($"A frame of {payload.Length} bytes is over the limit of {MaxBytes}.");

        var packed = new byte[Base64.GetMaxDecodedFromUtf8Length(payload.Length)];
        if (Base64.DecodeFromUtf8(payload, packed, out _, out var length) != OperationStatus.Done)
            throw new WireFormatException("The frame is not Base64 text.");

        return WireValue.Parse(packed.AsMemory(0, length)).To<T>() ?? throw new WireFormatException("The frame is nil.");
    }
}
