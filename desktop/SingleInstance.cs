/*
 * Lets one process at a time hold a data folder by keeping a lock file open without sharing, and
 * passes later launches to it over a named pipe. A launch calls TryClaim first; on null it calls
 * TryHandOver, which writes its link to the pipe that ListenAsync serves in the first process.
 * Both ends derive the pipe's name from the folder's fingerprint.
 */
using System.IO.Pipes;

namespace Kelvaro.Desktop;

/// <summary>Keeps a data folder to one window. A second launch hands its link to the first through a pipe.</summary>
internal sealed class SingleInstance : IDisposable
{
    private const int LongestLink = 16 * 1024;

    private readonly CancellationTokenSource closing = new();
    private readonly DataFolder data;
    private readonly FileStream? claim;

    private SingleInstance(DataFolder data, FileStream? claim) => (this.data, this.claim) = (data, claim);

    /// <summary>Null when another window holds the folder. The system frees the claim however the process ends.</summary>
    public static SingleInstance? TryClaim(DataFolder data)
    {
        string path = data["window.lock"];
        try
        {
            return new SingleInstance(data, new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None));
        }
        catch (Exception exception) when (DataFolder.IsFileTrouble(exception))
        {
            // An I/O error while the file exists counts as another window's claim. Other trouble,
            // such as denied access, gives an instance without a claim, so the game still starts.
            return exception is IOException && File.Exists(path) ? null : new SingleInstance(data, claim: null);
        }
    }

    public static bool TryHandOver(DataFolder data, string link)
    {
        try
        {
            using var pipe = new NamedPipeClientStream(".", PipeName(data), PipeDirection.Out, PipeOptions.CurrentUserOnly);
            pipe.Connect(TimeSpan.FromSeconds(5));
            using var writer = new StreamWriter(pipe);
            writer.Write(link);
            return true;
        }
        catch (Exception exception) when (exception is TimeoutException || DataFolder.IsFileTrouble(exception))
        {
            return false;
        }
    }

    /// <summary>Reports each later launch, on another thread, with its link or the empty text.</summary>
    public async Task ListenAsync(Action<string> launched)
    {
        try
        {
            await using var pipe = new NamedPipeServerStream(
                PipeName(data), PipeDirection.In, 1, PipeTransmissionMode.Byte,
                PipeOptions.CurrentUserOnly | PipeOptions.Asynchronous);
            char[] link = new char[LongestLink];
            while (true)
            {
                await pipe.WaitForConnectionAsync(closing.Token);
                using var reader = new StreamReader(pipe, leaveOpen: true);
                // Reads until the sender closes its end or the buffer is full, so a link that
                // comes in pieces arrives whole, and one past 16,384 characters is cut.
                launched(new string(link, 0, await reader.ReadBlockAsync(link, closing.Token)));
                pipe.Disconnect();
            }
        }
        catch (Exception exception) when (DataFolder.IsFileTrouble(exception))
        {
            Log.Warning($"Links from later launches will not arrive: {exception.Message}");
        }
    }

    public void Dispose()
    {
        // A pending wait in ListenAsync ends with a cancellation, which its catch lets through, so
        // no warning is logged.
        closing.Cancel();
        claim?.Dispose();
    }

    private static string PipeName(DataFolder data) => $"kelvaro-{data.Fingerprint}";
}
