using System.Diagnostics;

namespace Kelvaro.Server.Testing;

/// <summary>The server's executable as a child process, started the way the client starts it.</summary>
public sealed class ServerProcess : IAsyncDisposable
{
    public ServerProcess(string dataFolder, string listen = "127.0.0.1:0")
    {
        var program = Path.Join(AppContext.BaseDirectory, "kelvaro-server.dll");
        string[] arguments = [program, "--listen", listen, "--data", dataFolder, "--exit-with-stdin"];
        Process = Process.Start(new ProcessStartInfo("dotnet", arguments)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
    }

    public Process Process { get; }

    /// <summary>Waits until the server listens, and answers its URL.</summary>
    public async Task<Uri> ListeningAsync() => await Process.StandardOutput.ReadLineAsync() is { } line
        ? new(line.Split(' ')[^1])
        : throw new IOException(await Process.StandardError.ReadToEndAsync());

    /// <summary>Kills the process, giving it no chance to tidy up.</summary>
    public async ValueTask DisposeAsync()
    {
        Process.Kill();
        await Process.WaitForExitAsync();
        Process.Dispose();
    }
}
