using System.ComponentModel;
using System.Diagnostics;

namespace Kelvaro.Desktop;

/// <summary>The local server as a child process. It ends when its input closes, so also when the client is killed.</summary>
/// <param name="program">The server's executable; by default the one shipped beside the client.</param>
internal sealed class LocalServerProcess(DataFolder data, TimeProvider clock, string? program = null) : ILocalServer, IDisposable
{
    private const string Greeting = "Listening on ";
    private const int FailuresBeforeGivingUp = 5;
    private const int ReasonLines = 6;

    private static readonly TimeSpan firstPause = TimeSpan.FromSeconds(1);

    /// <summary>A server that ends sooner after its start has failed to start.</summary>
    private static readonly TimeSpan shortestRun = TimeSpan.FromMinutes(1);

    private readonly string program = program
        ?? Path.Combine(
            AppContext.BaseDirectory, "server", OperatingSystem.IsWindows() ? "kelvaro-server.exe" : "kelvaro-server");

    private readonly CancellationTokenSource closing = new();
    private Process? process;

    /// <summary>The error output of <see cref="process"/>, whole once it has ended.</summary>
    private Task<string>? complaint;

    private DateTimeOffset startedAt;

    /// <summary>Failures to start, in a row; an end soon after a start counts as one.</summary>
    private int failures;

    public event Action<Uri>? Moved;

    public event Action<string>? Lost;

    /// <summary>The process of the server that runs now, if any.</summary>
    internal int ProcessId => process?.Id ?? 0;

    public async Task<Uri> StartAsync()
    {
        var address = await LaunchAsync("127.0.0.1:0");
        _ = KeepRunningAsync(address);
        return address;
    }

    public void Dispose()
    {
        closing.Cancel();
        if (process is not { HasExited: false } running)
            return;

        running.StandardInput.Close();
        if (!running.WaitForExit(TimeSpan.FromSeconds(3)))
            running.Kill();
    }

    /// <summary>
    /// Should the server die, it is started again, where the client is trying to reconnect if it can be. One that ends
    /// soon after its start counts as one that did not start; after a few such ends in a row it is given up.
    /// </summary>
    private async Task KeepRunningAsync(Uri address)
    {
        try
        {
            while (true)
            {
                await process!.WaitForExitAsync(closing.Token);
                failures = clock.GetUtcNow() - startedAt < shortestRun ? failures + 1 : 0;
                Log.Warning($"The local server ended with code {process.ExitCode}; starting it again.");
                var restarted = await RestartAsync(address, reason: EndOf(await complaint!, process.ExitCode));
                if (restarted != address)
                    Moved?.Invoke(address = restarted);
            }
        }
        catch (OperationCanceledException) when (closing.IsCancellationRequested)
        {
            // The client is closing.
        }
        catch (IOException failure)
        {
            Log.Error($"The local server did not start again: {failure.Message}");
            Lost?.Invoke(failure.Message);
        }
        catch (Exception failure)
        {
            // Nothing follows the server any more, so the player is told as if it had not started.
            Log.Exception(failure, "Following the local server");
            Lost?.Invoke(failure.Message);
        }
    }

    /// <summary>Waits a pause that doubles with each failure: first at the old address, then at any free port.</summary>
    private async Task<Uri> RestartAsync(Uri address, string reason)
    {
        for (string listen = address.Authority; ; listen = "127.0.0.1:0")
        {
            if (failures >= FailuresBeforeGivingUp)
                throw new IOException(reason);

            await Task.Delay(NextPause, clock, closing.Token);
            try
            {
                return await LaunchAsync(listen);
            }
            catch (IOException failure)
            {
                (failures, reason) = (failures + 1, failure.Message);
                if (failures < FailuresBeforeGivingUp)
                    Log.Warning($"The local server did not start again ({reason}); trying again in {NextPause.TotalSeconds} s.");
            }
        }
    }

    private TimeSpan NextPause => firstPause * Math.Pow(2, Math.Max(0, failures - 1));

    /// <summary>The last lines of what the server wrote to its error output: a failure explains itself at the end.</summary>
    private static string EndOf(string complaint, int exitCode)
    {
        string[] lines = complaint.Trim().Split('\n');
        string end = string.Join('\n', lines[Math.Max(0, lines.Length - ReasonLines)..]).Trim();
        return end == "" ? $"It ended with code {exitCode} just after it had started." : end;
    }

    private async Task<Uri> LaunchAsync(string listen)
    {
        var start = new ProcessStartInfo(program, ["--listen", listen, "--data", data["server"], "--exit-with-stdin"])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            CreateNoWindow = true,
        };

        Process started;
        try
        {
            started = process = await Task.Run(() => Process.Start(start)!);
        }
        catch (Win32Exception failure)
        {
            throw new IOException(failure.Message, failure);
        }

        complaint = started.StandardError.ReadToEndAsync();
        if (await started.StandardOutput.ReadLineAsync() is not { } line || !line.StartsWith(Greeting, StringComparison.Ordinal))
            throw new IOException((await complaint).Trim());

        startedAt = clock.GetUtcNow();
        return new Uri(line[Greeting.Length..]);
    }
}
