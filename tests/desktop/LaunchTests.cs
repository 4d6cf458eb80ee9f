/*
 * Checks what the desktop program does around the game itself: its command line, the claim that
 * keeps it to one instance, and the settings, identifier, password and log it keeps. Tests of what
 * lasts write through one object and read through a new one or straight from the files, so that a
 * value held only in memory does not pass. xUnit makes a new instance of the class for each test,
 * so each has a temporary folder of its own.
 */
using System.Text.Json.Nodes;
using QZEngine;

namespace Kelvaro.Desktop.Tests;

public sealed class LaunchTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    /// <summary>
    /// Opens the folder anew at each use, as separate launches would.
    /// </summary>
    private DataFolder Data => DataFolder.Open(folder.Path);

    public void Dispose() => folder.Dispose();

    [Fact]
    public void The_options_reach_the_launch()
    {
        // Stays null unless Run calls Launch, so a launch that never happens fails the comparison.
        LaunchOptions? given = null;
        CommandLine.Run(
            ["--data", "d", "--server", "wss://host:5001", "kelvaro://oauth#a=b"], Launch, TextWriter.Null, TextWriter.Null);

        Assert.Equal(new LaunchOptions("d", new Uri("wss://host:5001"), "kelvaro://oauth#a=b"), given);

        int Launch(LaunchOptions options)
        {
            given = options;
            return 0;
        }
    }

    [Theory]
    [InlineData(0, "--help")]
    [InlineData(1, "--colour")]
    [InlineData(1, "--data")]
    [InlineData(1, "--server", "http://host:80")]
    [InlineData(1, "--server", "host:80")]
    public void Help_and_bad_options_print_the_usage(int exitCode, params string[] arguments)
    {
        var output = new StringWriter();

        // No case expects 99, so arguments that wrongly lead to a launch show up as a wrong exit
        // code.
        Assert.Equal(exitCode, CommandLine.Run(arguments, _ => 99, output, output));
        Assert.Contains("--server <ws://host:port>", output.ToString());
    }

    [Fact]
    public async Task A_second_launch_hands_its_link_to_the_first()
    {
        var received = new TaskCompletionSource<string>();
        // The block ends the first claim before the last one is tried.
        using (var first = SingleInstance.TryClaim(Data))
        {
            // Not awaited, because the listener has to run while the second launch hands over its
            // link.
            _ = first!.ListenAsync(received.SetResult);

            Assert.Null(SingleInstance.TryClaim(Data));
            // The é shows that the link survives the way between instances beyond ASCII.
            Assert.True(SingleInstance.TryHandOver(Data, "kelvaro://addfriend/é"));
            Assert.Equal("kelvaro://addfriend/é", await received.Task);
        }

        using var later = SingleInstance.TryClaim(Data);
        Assert.NotNull(later);
    }

    [Fact]
    public void Settings_and_the_identifier_last_and_are_the_users_alone()
    {
        string identifier = new DesktopDevice(Data, new MemorySettings(), null).Identifier;
        var settings = new SettingsFile(Data);
        settings.Set("AuthMethod", 2);
        settings.Set("name", "Zoë");

        // Has to get the values from the disk, as it shares no memory with the first.
        var again = new SettingsFile(Data);
        again.Load();

        Assert.Equal((2, "Zoë", identifier), (again.GetInt("AuthMethod"), again.GetString("name"), Recalled(again).Identifier));
        Assert.Contains("\"AuthMethod\": 2", File.ReadAllText(folder["settings.json"]));
        // Windows has no such mode bits. Elsewhere the match is exact, so any right for the group
        // or others fails.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(folder["device-id"]));
    }

    [Fact]
    public void A_password_goes_to_the_keyring_or_nowhere_and_never_into_the_folder()
    {
        var keyring = new Keyring(Data);
        keyring.Write("password", "hunter2-Zoë");
        string? kept = keyring.Read("password");
        // Taken before the password is removed, so that a copy in the folder would still be there
        // to find.
        string[] files = [.. Directory.GetFiles(folder.Path, "*", SearchOption.AllDirectories).Select(File.ReadAllText)];
        keyring.Remove("password");

        // Null is allowed for a machine where no keyring can be used, but a password that comes
        // back must be unchanged.
        Assert.Contains(kept, (string?[])[null, "hunter2-Zoë"]);
        // Looks for the ASCII part alone, so that a different encoding of the ë cannot hide a
        // copy.
        Assert.DoesNotContain(files, content => content.Contains("hunter2"));
        Assert.Null(keyring.Read("password"));
    }

    [Theory]
    [InlineData("""{"AuthMethod": 2, "na""")]
    [InlineData("[2]")]
    public void Damaged_settings_are_set_aside_and_defaults_apply(string damaged)
    {
        // Takes the first name for a damaged file, so the next one must find another and leave
        // this one as it is.
        File.WriteAllText(folder["settings.damaged-1.json"], "earlier");
        File.WriteAllText(folder["settings.json"], damaged);
        var settings = new SettingsFile(Data);

        settings.Load();
        settings.Set("name", "Ada");

        // The first case breaks off after a readable AuthMethod of 2, yet 0 is expected: a file
        // that does not parse as a whole yields none of its entries.
        Assert.Equal(0, settings.GetInt("AuthMethod"));
        Assert.Equal(["earlier", damaged], Directory.GetFiles(folder.Path, "*damaged*").Order().Select(File.ReadAllText));
    }

    [Fact]
    public void Of_settings_with_entries_that_do_not_read_only_those_are_set_aside()
    {
        File.WriteAllText(
            folder["settings.json"], """{"AuthMethod": 2, "name": ["x"], "SortBy_Deck": 3, "Volume": 0.5, "Muted": true}""");
        var settings = new SettingsFile(Data);

        settings.Load();

        // Whole numbers are kept. The list, the fraction and the boolean are not, and name falls
        // back to its default.
        Assert.Equal((2, "", 3), (settings.GetInt("AuthMethod"), settings.GetString("name"), settings.GetInt("SortBy_Deck")));
        var aside = JsonNode.Parse(File.ReadAllText(folder["settings.damaged-1.json"]))!.AsObject();
        Assert.Equal(["name", "Volume", "Muted"], aside.Select(entry => entry.Key));

        // The first load must have taken the bad entries out of the settings, or this one would
        // set them aside again in a second file.
        var again = new SettingsFile(Data);
        again.Load();
        Assert.Equal(3, again.GetInt("SortBy_Deck"));
        Assert.Single(Directory.GetFiles(folder.Path, "*damaged*"));
    }

    [Fact]
    public void A_setting_of_the_other_kind_is_set_aside_when_it_is_read_and_its_default_applies()
    {
        File.WriteAllText(folder["settings.json"], """{"AuthMethod": "2", "SortDeck": "2", "name": 7, "forceUSA": 1}""");
        var settings = new SettingsFile(Data);
        settings.Load();

        // AuthMethod is read twice: the second read must give the default again and set nothing
        // more aside.
        Assert.Equal(
            (0, 0, "", 1, 0),
            (settings.GetInt("AuthMethod"), settings.GetInt("SortDeck"), settings.GetString("name"), settings.GetInt("forceUSA"),
                settings.GetInt("AuthMethod")));

        // The entries may lie in several files, so they are merged. ToDictionary throws on a
        // repeated key, which catches an entry set aside twice.
        var aside = Directory.GetFiles(folder.Path, "settings.damaged-*").Order()
            .SelectMany(file => JsonNode.Parse(File.ReadAllText(file))!.AsObject())
            .ToDictionary(entry => entry.Key, entry => entry.Value!.ToJsonString());
        // Compared as raw JSON, so the text "2" must not have become the number 2.
        Assert.Equal(new Dictionary<string, string> { ["AuthMethod"] = "\"2\"", ["SortDeck"] = "\"2\"", ["name"] = "7" },
            aside);
        var kept = JsonNode.Parse(File.ReadAllText(folder["settings.json"]))!.AsObject();
        Assert.Equal(["forceUSA"], kept.Select(entry => entry.Key));
    }

    [Fact]
    public void The_log_keeps_its_name_and_the_megabyte_before_it()
    {
        // A line takes about 100 bytes, so 30,000 come to about 3 million, enough to fill the log
        // more than once. The block ends the log before its files are read.
        using (var log = new LogFile(Data, TimeProvider.System))
            for (int line = 0; line < 30_000; line++)
                log.Write(new LogEntry(LogLevel.Info, $"Line {line} {new string('.', 60)}", ""));

        Assert.Equal(["kelvaro.log", "kelvaro.previous.log"], Directory.GetFiles(folder.Path).Select(Path.GetFileName).Order());
        string[] current = File.ReadAllLines(folder["kelvaro.log"]), previous = File.ReadAllLines(folder["kelvaro.previous.log"]);
        Assert.All(
            [folder["kelvaro.log"], folder["kelvaro.previous.log"]],
            file => Assert.InRange(new FileInfo(file).Length, 1, LogFile.Limit));
        Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} INF Line 29999 \.+$", current[^1]);
        // The numbers run on from one file to the next, so no line is lost or repeated at the
        // change.
        Assert.Equal(Number(previous[^1]) + 1, Number(current[0]));

        // Split at spaces, a line gives date, time, level, "Line" and then the number, at index 4.
        static int Number(string line) => int.Parse(line.Split(' ')[4], System.Globalization.CultureInfo.InvariantCulture);
    }

    [Fact]
    public void A_log_that_cannot_be_set_aside_grows_on_and_is_tried_again_only_a_megabyte_later()
    {
        List<int> threads = [];
        using (var log = new LogFile(Data, TimeProvider.System) { SetAside = (_, _) => Fail(threads) })
            for (int line = 0; line < 30_000; line++)
                log.Write(new LogEntry(LogLevel.Info, $"Line {line} {new string('.', 60)}", ""));

        Assert.Equal(["kelvaro.log"], Directory.GetFiles(folder.Path).Select(Path.GetFileName));
        Assert.Equal(30_000, File.ReadLines(folder["kelvaro.log"]).Count());
        // About 3 million bytes pass the limit's first and second multiple, hence two tries. A try
        // at each line beyond the limit would give thousands.
        Assert.Equal(2, threads.Count);
        // The file work must not run on the thread that logs, so a slow disk does not hold up the
        // caller.
        Assert.DoesNotContain(Environment.CurrentManagedThreadId, threads);

        static void Fail(List<int> threads)
        {
            threads.Add(Environment.CurrentManagedThreadId);
            throw new IOException("The disk is full.");
        }
    }

    [Fact]
    public async Task Lines_logged_on_many_threads_are_written_in_the_order_each_logged_them_and_an_error_at_once()
    {
        var log = new LogFile(Data, TimeProvider.System);
        await Task.WhenAll(Enumerable.Range(0, 4).Select(thread => Task.Run(() =>
        {
            for (int line = 0; line < 2_000; line++)
                log.Write(new LogEntry(LogLevel.Info, $"{thread} {line}", ""));
        })));
        log.Write(new LogEntry(LogLevel.Error, "Lost the link", "at the socket"));

        // Awaited before Dispose, so the error must reach the disk without the log being closed.
        await Eventually.Holds("the error on the disk", () => Written() is [.., "at the socket"]);
        log.Dispose();
        // Writing to a closed log must neither throw nor add a line.
        log.Write(new LogEntry(LogLevel.Info, "After the end", ""));

        string[] lines = Written();
        // Four threads with 2,000 lines each, the error and its detail line make 8,002.
        Assert.Equal((8_002, "at the socket"), (lines.Length, lines[^1]));
        Assert.EndsWith(" ERR Lost the link", lines[^2]);
        // The threads' lines may mix, so each thread's are picked out and compared in order. The
        // 28 characters skipped are the time (23), the level (3) and a space after each.
        Assert.All(Enumerable.Range(0, 4), thread => Assert.Equal(
            Enumerable.Range(0, 2_000).Select(line => $"{thread} {line}"),
            lines[..^2].Select(line => line[28..]).Where(text => text.StartsWith($"{thread} ", StringComparison.Ordinal))));

        string[] Written()
        {
            // Shares writing too, because the log may still hold the file open.
            using var file = new FileStream(folder["kelvaro.log"], FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            using var reader = new StreamReader(file);
            return reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        }
    }

    private const string Key = "0123456789abcdef0123456789abcdef";

    /// <summary>
    /// With method 2 the name setting holds the key, and a well-formed one in the file goes before
    /// it. With the other methods the name is no key, so a new identifier is due.
    /// </summary>
    [Theory]
    [InlineData("", 2, Key, Key)]
    [InlineData("\0\0\0\0\0\0", 2, Key, Key)]
    [InlineData(null, 2, Key, Key)]
    [InlineData("fedcba9876543210fedcba9876543210", 2, Key, "fedcba9876543210fedcba9876543210")]
    [InlineData("", 1, "Ada", null)]
    [InlineData("", 0, "", null)]
    public void The_guest_key_kept_in_two_places_is_restored_from_either(string? file, int method, string name, string? expected)
    {
        if (file is not null)
            File.WriteAllText(folder["device-id"], file);
        var settings = new MemorySettings();
        settings.Set(LoginController.AuthMethodKey, method);
        settings.Set(LoginController.NameKey, name);

        string identifier = Recalled(settings).Identifier;

        // Where nothing is expected, the identifier is compared with itself, and only its form is
        // tested below.
        Assert.Equal(expected ?? identifier, identifier);
        Assert.Matches("^[0-9a-f]{32}$", identifier);
        // The file must end up with the key in every case, also where it was missing or unusable
        // before.
        Assert.Equal(identifier, File.ReadAllText(folder["device-id"]));
    }

    /// <summary>
    /// Recall comes before the identifier is read, so that what was kept earlier can be taken up.
    /// </summary>
    private DesktopDevice Recalled(ISettingsStore settings)
    {
        var device = new DesktopDevice(Data, settings, null);
        device.Recall();
        return device;
    }
}
