using System.Globalization;
using Serilog;
using Serilog.Core;
using Serilog.Events;

namespace Kelvaro.Desktop;

/// <summary>The log on disk: the newest two files of a megabyte each.</summary>
internal sealed class LogFile(DataFolder data) : IDisposable
{
    private readonly Logger logger = new LoggerConfiguration()
        .WriteTo.File(
            data["kelvaro.log"],
            formatProvider: CultureInfo.InvariantCulture,
            outputTemplate: "{Timestamp:yyyy-MM-dd HH:mm:ss.fff} {Level:u3} {Message:l}{NewLine}",
            fileSizeLimitBytes: 1 << 20,
            rollOnFileSizeLimit: true,
            retainedFileCountLimit: 2)
        .CreateLogger();

    public void Write(LogEntry entry)
    {
        var level = entry.Level switch
        {
            LogLevel.Info => LogEventLevel.Information,
            LogLevel.Warning => LogEventLevel.Warning,
            _ => LogEventLevel.Error,
        };
        logger.Write(level, "{Text}", $"{entry.Text}\n{entry.StackTrace}".TrimEnd());
    }

    public void Dispose() => logger.Dispose();
}
