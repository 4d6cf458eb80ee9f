/*
 * Meters the wire traffic of a stage's connection. Requests are encoded and arriving frames
 * decoded through one Stats object, which adds up payload bytes and the time spent in WireFrame.
 * The totals change only through Interlocked, without a lock, so readings taken together may
 * belong to slightly different moments.
 */
using System.Diagnostics;
using QZFramework.Shared;

namespace QZFramework;

public sealed partial class ConnectionManager
{
    public static Stats stats => Stage.Current.Local<Stats>();

    /// <summary>
    /// Asks this component's own stage, whichever stage is current for the caller.
    /// </summary>
    private Stats traffic => Stage.Local<Stats>();

    /// <summary>Encodes and decodes frames, counting their bytes and the time it takes. Any thread may use it.</summary>
    public sealed class Stats
    {
        /// <summary>
        /// Counts TimeSpan ticks of 100 ns, not raw Stopwatch ticks; GetElapsedTime converts them.
        /// </summary>
        private long ticks;
        private long sent;
        private long received;

        public TimeSpan benchmark => TimeSpan.FromTicks(Interlocked.Read(ref ticks));
        public long bytesSent => Interlocked.Read(ref sent);
        public long bytesReceived => Interlocked.Read(ref received);

        public void Reset()
        {
            Interlocked.Exchange(ref ticks, 0);
            Interlocked.Exchange(ref sent, 0);
            Interlocked.Exchange(ref received, 0);
        }

        internal byte[] Encode(MessageForServer request)
        {
            long began = Stopwatch.GetTimestamp();
            byte[] payload = WireFrame.Encode(request);
            Interlocked.Add(ref ticks, Stopwatch.GetElapsedTime(began).Ticks);
            Interlocked.Add(ref sent, payload.Length);
            return payload;
        }

        internal MessageForClient Decode(ReadOnlySpan<byte> payload)
        {
            // Counted before decoding, so a frame that throws still adds its bytes, but no time.
            Interlocked.Add(ref received, payload.Length);
            long began = Stopwatch.GetTimestamp();
            var message = WireFrame.Decode<MessageForClient>(payload);
            Interlocked.Add(ref ticks, Stopwatch.GetElapsedTime(began).Ticks);
            return message;
        }
    }
}
