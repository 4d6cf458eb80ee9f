using System.Globalization;
using System.Text;

namespace Kelvaro.Desktop;

/// <summary>
/// The log on disk: <c>kelvaro.log</c>, the file a player finds, and the one before it. When the current file reaches a
/// megabyte it becomes the one before, and a new one begins under the same name.
/// </summary>
internal sealed class LogFile : IDisposable
{
    public const string FileName = "kelvaro.log";
    public const string PreviousName = "kelvaro.previous.log";
    public const long Limit = 1 << 20;

    private readonly DataFolder data;
    private readonly TimeProvider clock;
    private readonly Lock gate = new();
    private FileStream? file;
    private long size;

    public LogFile(DataFolder data, TimeProvider clock)
    {
        (this.data, this.clock) = (data, clock);
        file = Open();
    }

    /// <summary>Safe from any thread.</summary>
    public void Write(LogEntry entry)
    {
        string level = entry.Level switch
        {
            LogLevel.Info => "INF",
            LogLevel.Warning => "WRN",
            _ => "ERR",
        };
        string text = $"{entry.Text}\n{entry.StackTrace}".TrimEnd();
        byte[] line = Encoding.UTF8.GetBytes(string.Create(
            CultureInfo.InvariantCulture, $"{clock.GetLocalNow():yyyy-MM-dd HH:mm:ss.fff} {level} {text}{Environment.NewLine}"));

        lock (gate)
        {
            if (file is null)
                return;
            try
            {
                if (size > 0 && size + line.Length > Limit)
                    Roll();
                file?.Write(line);
                file?.Flush();
                size += line.Length;
            }
            catch (IOException)
            {
                // A full disk loses lines of the log, not the game.
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
        }
    }

    private void Roll()
    {
        file!.Dispose();
        try
        {
            File.Move(data[FileName], data[PreviousName], overwrite: true);
        }
        catch (Exception exception) when (DataFolder.IsFileTrouble(exception))
        {
            // Then the current file grows on.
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
