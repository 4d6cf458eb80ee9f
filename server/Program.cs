/*
 * Parses the command line and runs one server until it is told to stop. Main declares the options
 * and passes their values to RunAsync, which opens the log, starts the server with it, prints the
 * address and then waits. Leaving the try block disposes the server before the log, so the log is
 * still open while the server shuts down. The exit code is 0 after a requested end and 1 after one
 * of the failures caught below.
 */
using System.CommandLine;
using System.Globalization;
using System.Net;
using System.Runtime;
using Microsoft.Data.Sqlite;
using Serilog;

namespace Kelvaro.Server;

/// <summary>The command line of <c>kelvaro-server</c>. Its only output is one line: the address it listens on.</summary>
internal static class Program
{
    /// <summary>
    /// With two files retained, the log takes up roughly 4 MiB in all.
    /// </summary>
    private const int MaxLogBytes = 2 * 1024 * 1024;

    private static Task<int> Main(string[] arguments)
    {
        var listen = new Option<IPEndPoint>("--listen")
        {
            Description = "The address and port to listen on. Port 0 takes a free one.",
            DefaultValueFactory = _ => new(IPAddress.Loopback, 5001),
            CustomParser = result =>
            {
                if (!IPEndPoint.TryParse(result.Tokens[0].Value, out var endPoint))
                    result.AddError("--listen needs an IP address and a port, such as 127.0.0.1:5001.");
                // Null after a failed parse, but the error added above keeps the command's action
                // from running with it.
                return endPoint;
            },
        };
        var data = new Option<string>("--data")
        {
            Description = $"The folder for the database, the log and the optional {ServerConfiguration.FileName}.",
            DefaultValueFactory = _ =>
                Path.Join(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "kelvaro-server"),
        };
        var exitWithStdin = new Option<bool>("--exit-with-stdin")
        {
            Description = "End when standard input closes, which ties the server's life to its parent process.",
        };

        var command = new RootCommand("The local game server of Kelvaro.") { listen, data, exitWithStdin };
        command.SetAction((given, interrupted) =>
            RunAsync(given.GetRequiredValue(listen), given.GetRequiredValue(data), given.GetValue(exitWithStdin), interrupted));
        return command.Parse(arguments).InvokeAsync();
    }

    private static async Task<int> RunAsync(IPEndPoint listen, string data, bool exitWithStdin, CancellationToken interrupted)
    {
        // A player is waiting for the first answers, so the code that the last start needed is compiled ahead.
        ProfileOptimization.SetProfileRoot(data);
        // The file name is resolved against the profile root, which therefore has to be set first.
        ProfileOptimization.StartProfile("startup.profile");
        try
        {
            var logFile = Path.Join(data, "server.log");
            await using var log = new LoggerConfiguration().WriteTo
                .File(logFile, formatProvider: CultureInfo.InvariantCulture, fileSizeLimitBytes: MaxLogBytes,
                    rollOnFileSizeLimit: true, retainedFileCountLimit: 2)
                .CreateLogger();
            await using var server = await LocalServer.StartAsync(new() { Listen = listen, DataFolder = data, Log = log });
            Console.WriteLine($"Listening on {server.Url}");

            // The copy discards its input and finishes only at end of stream. It blocks, hence the
            // pool thread; the token can keep it from starting but does not interrupt a read under
            // way.
            var parentGone = exitWithStdin
                ? Task.Run(() => Console.OpenStandardInput().CopyTo(Stream.Null), interrupted)
                : null;
            // WhenAny does not rethrow the cancellation of the delay, so an interrupt reaches the
            // normal return. Without the option both tasks are endless delays, and only an
            // interrupt ends the wait.
            await Task.WhenAny(
                Task.Delay(Timeout.Infinite, interrupted), parentGone ?? Task.Delay(Timeout.Infinite, interrupted));
            return 0;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or InvalidDataException
            or SqliteException or System.Net.Sockets.SocketException or System.Security.Cryptography.CryptographicException)
        {
            Console.Error.WriteLine($"The server cannot run on {listen} with the data in {data}: {failure.Message}");
            return 1;
        }
    }
}
