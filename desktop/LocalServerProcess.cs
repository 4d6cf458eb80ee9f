using System.ComponentModel;
using System.Diagnostics;

namespace Kelvaro.Desktop;

/// <summary>The local server as a child process. It ends when its input closes, so also when the client is killed.</summary>
/// <param name="program">The server's executable; by default the one shipped beside the client.</param>
internal sealed class LocalServerProcess(DataFolder data, TimeProvider clock, string? program = null) : ILocalServer, IDisposable
{
    private const string Greeting = "Listening on ";
    private const int AttemptsToRestart = 5;

    private static readonly TimeSpan firstPause = TimeSpan.FromSeconds(1);

    private readonly string program = program
        ?? Path.Combine(
            AppContext.BaseDirectory, "server", OperatingSystem.IsWindows() ? "kelvaro-server.exe" : "kelvaro-server");

    private readonly CancellationTokenSource closing = new();
    private Process? process;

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

    /// <summary>Should the server die, it is started again, where the client is trying to reconnect if it can be.</summary>
    private async Task KeepRunningAsync(Uri address)
    {
        try
        {
            while (true)
            {
                await process!.WaitForExitAsync(closing.Token);
                Log.Warning($"The local server ended with code {process.ExitCode}; starting it again.");
                var restarted = await RestartAsync(address);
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
    }

    /// <summary>Tries a few times with a pause that doubles: first at the old address, then at any free port.</summary>
    private async Task<Uri> RestartAsync(Uri address)
    {
        var pause = firstPause;
        for (int attempt = 1; ; attempt++)
        {
            await Task.Delay(pause, clock, closing.Token);
            try
            {
                return await LaunchAsync(attempt == 1 ? address.Authority : "127.0.0.1:0");
            }
            catch (IOException failure) when (attempt < AttemptsToRestart)
            {
                pause *= 2;
                Log.Warning($"The local server did not start again ({failure.Message}); trying again in {pause.TotalSeconds} s.");
            }
        }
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

        var complaint = started.StandardError.ReadToEndAsync();
        return await started.StandardOutput.ReadLineAsync() is { } line && line.StartsWith(Greeting, StringComparison.Ordinal)
            ? new Uri(line[Greeting.Length..])
            : throw new IOException((await complaint).Trim());
    }
}
