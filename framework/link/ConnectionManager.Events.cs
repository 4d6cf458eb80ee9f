using System.Globalization;

namespace QZFramework;

// Telling listeners what happens to the link.
public sealed partial class ConnectionManager
{
    /// <summary>
    /// What can happen to the link. Open, Close and Error are raised on the socket's threads. Failure carries the operation,
    /// as "Controller/Method", of a request that the player started and the server failed to carry out.
    /// </summary>
    public enum EventType { Message, Open, Close, Connect, Disconnect, Error, OutOfSync, Failure }

    private static Shared shared => Stage.Current.Local<Shared>();

    public static void On(EventType ev, Action<object?> callback)
    {
        lock (shared.handlers)
            shared.handlers[ev] = [.. shared.handlers.GetValueOrDefault(ev, []), callback];
    }

    public static void Off(EventType ev, Action<object?> callback)
    {
        lock (shared.handlers)
        {
            if (!shared.handlers.Remove(ev, out var listeners))
                return;

            var remaining = listeners.ToList();
            remaining.Remove(callback);
            if (remaining.Count > 0)
                shared.handlers[ev] = [.. remaining];
        }
    }

    public static void EmitEvent(EventType type, object? data = null)
    {
        Action<object?>[]? listeners;
        string line;
        bool isRepeat;
        lock (shared.handlers)
        {
            listeners = shared.handlers.GetValueOrDefault(type);
            string count = listeners?.Length.ToString(CultureInfo.InvariantCulture) ?? "nope";
            line = $"ConnectionManager: '{type}', Data: {data} listeners? {count}";
            isRepeat = shared.IsRepeatWhileDown(type, line);
        }

        if (!isRepeat)
            Log.Info(line);
        foreach (var listener in listeners ?? [])
            Callbacks.RunIsolated(() => listener(data));
    }

    /// <summary>What is there before the manager is, and outlasts it.</summary>
    private sealed class Shared
    {
        public readonly Dictionary<EventType, Action<object?>[]> handlers = [];
        public string? lastError;
        public bool wasRefused;

        private const int MostToldWhileDown = 16;

        // The Error and Close lines since the socket was last open. Every failed attempt raises both again, and a host may
        // fail in turns in two ways; said again in the same words, they would only bury the lines that say something new.
        private readonly HashSet<string> toldWhileDown = [];

        public bool IsRepeatWhileDown(EventType type, string line)
        {
            if (type == EventType.Open || toldWhileDown.Count == MostToldWhileDown)
                toldWhileDown.Clear();

            return type is EventType.Error or EventType.Close && !toldWhileDown.Add(line);
        }
    }
}
