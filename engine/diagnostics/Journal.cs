namespace QZEngine;

/// <summary>One line of the log. The stack trace is empty for levels that record none.</summary>
public readonly record struct LogEntry(LogLevel Level, string Text, string StackTrace);

/// <summary>The log of one stage: hands each entry to whoever listens.</summary>
public sealed class Journal
{
    private readonly bool[] traced = [false, false, true, true];

    /// <summary>Raised on the thread that wrote the entry.</summary>
    public event Action<LogEntry>? Written;

    public void SetStackTraces(LogLevel level, bool recorded) => traced[(int)level] = recorded;

    internal void Write(LogLevel level, string text, string? stackTrace) =>
        Written?.Invoke(new LogEntry(level, text, traced[(int)level] ? stackTrace ?? Environment.StackTrace : ""));
}
