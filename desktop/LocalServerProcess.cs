using System.Diagnostics;

namespace Kelvaro.Desktop;

/// <summary>The local server as a child process. It ends when its input closes, so also when the client is killed.</summary>
internal sealed class LocalServerProcess(DataFolder data) : ILocalServer, IDisposable
{
    private const string Greeting = "Listening on ";

    private readonly CancellationTokenSource closing = new();
    private Process? process;

    public async Task<Uri> StartAsync()
    {
        var address = await LaunchAsync("127.0.0.1:0");
        _ = KeepRunningAsync(address);
        return address;
    }

    public void Dispose()
    {
        closing.Cancel();
        if (process is not { } running)
            return;

        running.StandardInput.Close();
        if (!running.WaitForExit(TimeSpan.FromSeconds(3)))
            running.Kill();
    }

    /// <summary>Should the server die, it is started again where the client is trying to reconnect.</summary>
    private async Task KeepRunningAsync(Uri address)
    {
        try
        {
            while (true)
            {
                await process!.WaitForExitAsync(closing.Token);
                await Task.Delay(TimeSpan.FromSeconds(1), closing.Token);
                Log.Warning($"The local server ended with code {process.ExitCode}; starting it again.");
                await LaunchAsync(address.Authority);
            }
        }
        catch (IOException exception)
        {
            Log.Error($"The local server did not start again: {exception.Message}");
        }
    }

    private async Task<Uri> LaunchAsync(string listen)
    {
        string program = Path.Combine(AppContext.BaseDirectory, "server", OperatingSystem.IsWindows() ? "kelvaro-server.exe" : "kelvaro-server");
        var start = new ProcessStartInfo(program, ["--listen", listen, "--data", data["server"], "--exit-with-stdin"])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            CreateNoWindow = true,
        };

        var started = process = await Task.Run(() => Process.Start(start)!);
        var complaint = started.StandardError.ReadToEndAsync();
        return await started.StandardOutput.ReadLineAsync() is { } line && line.StartsWith(Greeting, StringComparison.Ordinal)
            ? new Uri(line[Greeting.Length..])
            : throw new IOException((await complaint).Trim());
    }
}
