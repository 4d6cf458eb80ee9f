using System.Collections.Concurrent;
using System.Globalization;
using System.Text;

namespace Kelvaro.Desktop;

/// <summary>
/// The log on disk: <c>kelvaro.log</c>, the file a player finds, and the one before it. When the current file reaches a
/// megabyte it becomes the one before, and a new one begins under the same name. The lines are written in order by a
/// thread of the log's own, so that no frame waits for the disk; they reach the disk whenever that thread has caught up,
/// at once after an error, and all of them when the log is closed.
/// </summary>
internal sealed class LogFile : IDisposable
{
    public const string FileName = "kelvaro.log";
    public const string PreviousName = "kelvaro.previous.log";
    public const long Limit = 1 << 20;

    /// <summary>How long closing the log waits for the lines still queued, should the disk not take them.</summary>
    private static readonly TimeSpan LastLinesWait = TimeSpan.FromSeconds(5);

    private readonly DataFolder data;
    private readonly TimeProvider clock;
    private readonly BlockingCollection<(DateTimeOffset At, LogEntry Entry)> queued = [];
    private readonly Thread writer;
    private FileStream? file;
    private long size;

    /// <summary>The size at which the current file is set aside: a megabyte, or one more after it could not be.</summary>
    private long rollAt = Limit;

    public LogFile(DataFolder data, TimeProvider clock)
    {
        (this.data, this.clock) = (data, clock);
        file = Open();
        writer = new Thread(WriteQueued) { IsBackground = true, Name = "Log writer" };
        writer.Start();
    }

    /// <summary>Sets the current file aside as the one before; a test may have it fail.</summary>
    internal Action<string, string> SetAside { get; init; } = static (from, to) => File.Move(from, to, overwrite: true);

    /// <summary>Queues a line, stamped with the time it was logged. Safe from any thread; a closed log drops it.</summary>
    public void Write(LogEntry entry)
    {
        try
        {
            queued.Add((clock.GetLocalNow(), entry));
        }
        catch (InvalidOperationException)
        {
            // Closed: nothing is written after the last line.
        }
    }

    /// <summary>Writes what is queued, and closes the file.</summary>
    public void Dispose()
    {
        queued.CompleteAdding();
        writer.Join(LastLinesWait);
    }

    private static byte[] LineOf(DateTimeOffset at, LogEntry entry)
    {
        string level = entry.Level switch
        {
            LogLevel.Info => "INF",
            LogLevel.Warning => "WRN",
            _ => "ERR",
        };
        return Encoding.UTF8.GetBytes(string.Create(
            CultureInfo.InvariantCulture,
            $"{at:yyyy-MM-dd HH:mm:ss.fff} {level} {$"{entry.Text}\n{entry.StackTrace}".TrimEnd()}{Environment.NewLine}"));
    }

    private void WriteQueued()
    {
        foreach (var (at, entry) in queued.GetConsumingEnumerable())
        {
            Append(LineOf(at, entry));
            if (entry.Level >= LogLevel.Error || queued.Count == 0)
                Flush();
        }

        Close();
    }

    private void Append(byte[] line)
    {
        try
        {
            if (size > 0 && size + line.Length > rollAt)
                Roll();
            file?.Write(line);
            size += line.Length;
        }
        catch (Exception exception) when (DataFolder.IsFileTrouble(exception))
        {
            // A full disk loses lines of the log, not the game.
        }
    }

    private void Flush()
    {
        try
        {
            file?.Flush();
        }
        catch (Exception exception) when (DataFolder.IsFileTrouble(exception))
        {
            // As a line that cannot be written.
        }
    }

    private void Close()
    {
        try
        {
            file?.Dispose();
        }
        catch (Exception exception) when (DataFolder.IsFileTrouble(exception))
        {
            // The last lines cannot be written.
        }

        file = null;
    }

    private void Roll()
    {
        Close();
        try
        {
            SetAside(data[FileName], data[PreviousName]);
            rollAt = Limit;
        }
        catch (Exception exception) when (DataFolder.IsFileTrouble(exception))
        {
            // Then the current file grows on, and is tried again a megabyte later rather than at every line.
            rollAt = size + Limit;
        }

        file = Open();
    }

    /// <summary>A folder that cannot be written has no log; the player was told so when it was opened.</summary>
    private FileStream? Open()
    {
        try
        {
            var opened =
                new FileStream(data[FileName], FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
            size = opened.Length;
            return opened;
        }
        catch (Exception exception) when (DataFolder.IsFileTrouble(exception))
        {
            return null;
        }
    }
}
