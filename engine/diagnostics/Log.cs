/*
 * Sends messages of each level through one private Write to the journal of the current stage;
 * while there is no current stage they are dropped.
 */
namespace QZEngine;

/// <summary>Writes to the log of the current stage. Any thread may call it.</summary>
public static class Log
{
    public static void Info(string text) => Write(LogLevel.Info, text);

    public static void Warning(string text) => Write(LogLevel.Warning, text);

    public static void Error(string text) => Write(LogLevel.Error, text);

    /// <summary>
    /// Passes the exception's own text as the trace, because the journal would otherwise record the
    /// stack of this call. The context "load" gives a text that starts with "load: ".
    /// </summary>
    public static void Exception(Exception exception, string? context = null) => Write(
        LogLevel.Exception,
        $"{context}{(context is null ? "" : ": ")}{exception.GetType().Name}: {exception.Message}",
        exception.ToString());

    private static void Write(LogLevel level, string text, string? stackTrace = null) =>
        Stage.CurrentOrNone?.Journal.Write(level, text, stackTrace);
}
