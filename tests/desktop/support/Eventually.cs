using System.Diagnostics;

namespace Kelvaro.Desktop.Tests;

/// <summary>Waits for another process to get somewhere. The limit is only there to end a test that has failed.</summary>
internal static class Eventually
{
    public static async Task Holds(string what, Func<bool> condition)
    {
        var waiting = Stopwatch.StartNew();
        while (!condition())
        {
            if (waiting.Elapsed > TimeSpan.FromSeconds(90))
                throw new TimeoutException($"Gave up waiting for {what}.");
            await Task.Delay(15);
        }
    }
}
