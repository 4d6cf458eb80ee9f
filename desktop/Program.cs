using System.Runtime;

namespace Kelvaro.Desktop;

/// <summary>The executable: reads the command line, and runs the game unless it is running already.</summary>
internal static class Program
{
    [STAThread]
    private static int Main(string[] args) => CommandLine.Run(args, Launch, Console.Out, Console.Error);

    private static int Launch(LaunchOptions options)
    {
        var data = DataFolder.Open(options.DataPath);
        using var instance = SingleInstance.TryClaim(data);
        if (instance is null)
            return HandOver(data, options.Link);

        // The runtime notes which methods a launch needs, and next time compiles them ahead on another core.
        ProfileOptimization.SetProfileRoot(data.Path);
        ProfileOptimization.StartProfile("startup.profile");
        NativeHeap.KeepLargeBlocksApart();
        try
        {
            new DesktopHost(options, data, instance).Run();
            return 0;
        }
        catch (Exception exception) when (exception is DisplayException or SceneFileException)
        {
            Console.Error.WriteLine($"kelvaro: {exception.Message}");
            return 1;
        }
    }

    private static int HandOver(DataFolder data, string? link)
    {
        if (SingleInstance.TryHandOver(data, link ?? ""))
        {
            string handed = link is null ? "its window was brought forward" : "the link went to its window";
            Console.WriteLine($"kelvaro: the game is already running with {data.Path}, and {handed}.");
            return 0;
        }

        Console.Error.WriteLine($"kelvaro: another window is using {data.Path} and does not answer.");
        return 1;
    }
}
