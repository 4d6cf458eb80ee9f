namespace Kelvaro.Tests.Shell;

/// <summary>A local server that does not start.</summary>
internal sealed class BrokenServer : ILocalServer
{
    public const string Reason = "Another server is already using /home/ada/.local/share/kelvaro/server.";

    public Task<Uri> StartAsync() => Task.FromException<Uri>(new IOException(Reason));
}
