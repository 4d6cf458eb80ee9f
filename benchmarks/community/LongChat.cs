using System.Diagnostics;

namespace Kelvaro.Benchmarks;

/// <summary>
/// A long conversation typed key by key and drawn in software, as in the window: thousands of lines, none like another,
/// in the scripts that players type. It runs in a process of its own, set up as the client's, and the server runs in it too.
/// </summary>
internal sealed class LongChat : Benchmark
{
    private const int Lines = 2000;
    private const string Apart = "KELVARO_BENCHMARK_APART";

    private static readonly string[] Words =
    [
        "well", "played", "again?", "سميرة", "نلعب", "مرة", "נועה", "שוב", "castle", "lane", "Knight", "bid", "gg", "😀",
        "Größe", "très",
    ];

    public override async Task RunAsync(Report report)
    {
        if (Environment.GetEnvironmentVariable(Apart) == "1")
            await ChatAsync(report);
        else
            await RunApartAsync(report);
    }

    /// <summary>
    /// Runs the conversation in a new process with the client's settings: the collector that does not run beside the game,
    /// no profile-guided compiling, and large blocks of the C library on pages of their own.
    /// </summary>
    private static async Task RunApartAsync(Report report)
    {
        string program = Environment.ProcessPath!;
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true };
        if (Path.GetFileNameWithoutExtension(program) == "dotnet")
            start.ArgumentList.Add(typeof(LongChat).Assembly.Location);
        start.ArgumentList.Add(nameof(LongChat));
        start.Environment[Apart] = "1";
        start.Environment["DOTNET_gcConcurrent"] = "0";
        start.Environment["DOTNET_TieredPGO"] = "0";
        start.Environment["MALLOC_MMAP_THRESHOLD_"] = $"{64 << 10}";

        using var apart = Process.Start(start)!;
        string output = await apart.StandardOutput.ReadToEndAsync();
        await apart.WaitForExitAsync();
        report.Relay(output.Split('\n').Skip(1).Where(line => line.Length > 0), met: apart.ExitCode == 0);
    }

    private static async Task ChatAsync(Report report)
    {
        await using var world = await TestWorld.StartAsync();
        int partner = world.Server.AddPlayer("Hob");
        var client = OnTheMachine.Join(world);
        using var window = new SoftwareWindow(client);
        world.Server.Use(backend => backend.Chats.Write(partner, client.Id, "Still there?"));
        client.Sync();
        client.Click("CommunityTab");
        client.Advance(0.6);
        client.Click("ChatsTab");
        client.Sync();
        client.Click(client.ScrollTo(client.Find("Players/Content").GetAllInChildren<CommunityRowController>()
            .Single(row => row.playerId == partner).SceneObject.Subtree().First(part => part.Name == "Name")));
        client.Sync();
        report.Note("resident memory as the conversation begins", Resident(), "MB");

        var random = new Random(7);
        long keys = 0;
        var watch = Stopwatch.StartNew();
        for (int line = 1; line <= Lines; line++)
        {
            string text = $"{line} " + string.Join(' ', Enumerable.Range(0, 5).Select(_ => Words[random.Next(Words.Length)]));
            foreach (var character in text.EnumerateRunes())
            {
                client.Stage.Input.Enqueue(new InputEvent.TextTyped(character.ToString()));
                window.Frame();
                keys++;
            }

            client.Stage.Input.Enqueue(new InputEvent.KeyChanged(Key.Enter, true));
            client.Stage.Input.Enqueue(new InputEvent.KeyChanged(Key.Enter, false));
            window.Frame();
            client.Sync();
            window.Frame();
            if (line % 500 == 0)
                report.Note(
                    $"after {line} lines: resident, of it managed", Resident(), $"MB, {GC.GetTotalMemory(false) / 1e6:0} MB");
        }

        report.Note("a key typed and drawn, on average", watch.Elapsed.TotalMilliseconds / keys, "ms");
        using var self = Process.GetCurrentProcess();
        report.AtMost("peak memory of client and server together", self.PeakWorkingSet64 / 1e6, 200, "MB");
    }

    private static double Resident()
    {
        using var self = Process.GetCurrentProcess();
        return self.WorkingSet64 / 1e6;
    }
}
