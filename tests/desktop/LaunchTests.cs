namespace Kelvaro.Desktop.Tests;

public sealed class LaunchTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    private DataFolder Data => DataFolder.Open(folder.Path);

    public void Dispose() => folder.Dispose();

    [Fact]
    public void The_options_reach_the_launch()
    {
        LaunchOptions? given = null;
        CommandLine.Run(["--data", "d", "--server", "wss://host:5001", "kelvaro://oauth#a=b"], Launch, TextWriter.Null, TextWriter.Null);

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

        Assert.Equal(exitCode, CommandLine.Run(arguments, _ => 99, output, output));
        Assert.Contains("--server <ws://host:port>", output.ToString());
    }

    [Fact]
    public async Task A_second_launch_hands_its_link_to_the_first()
    {
        var received = new TaskCompletionSource<string>();
        using (var first = SingleInstance.TryClaim(Data))
        {
            _ = first!.ListenAsync(received.SetResult);

            Assert.Null(SingleInstance.TryClaim(Data));
            Assert.True(SingleInstance.TryHandOver(Data, "kelvaro://addfriend/é"));
            Assert.Equal("kelvaro://addfriend/é", await received.Task);
        }

        using var later = SingleInstance.TryClaim(Data);
        Assert.NotNull(later);
    }

    [Fact]
    public void Settings_and_the_identifier_last_and_are_the_users_alone()
    {
        string identifier = new DesktopDevice(Data, null).Identifier;
        var settings = new SettingsFile(Data);
        settings.Set("AuthMethod", 2);
        settings.Set("name", "Zoë");

        var again = new SettingsFile(Data);
        again.Load();

        Assert.Equal((2, "Zoë", identifier), (again.GetInt("AuthMethod"), again.GetString("name"), new DesktopDevice(Data, null).Identifier));
        Assert.Contains("\"AuthMethod\": 2", File.ReadAllText(folder["settings.json"]));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(folder["device-id"]));
    }

    [Fact]
    public void A_password_goes_to_the_keyring_or_nowhere_and_never_into_the_folder()
    {
        var keyring = new Keyring(Data);
        keyring.Write("password", "hunter2-Zoë");
        string? kept = keyring.Read("password");
        string[] files = [.. Directory.GetFiles(folder.Path, "*", SearchOption.AllDirectories).Select(File.ReadAllText)];
        keyring.Remove("password");

        Assert.Contains(kept, (string?[])[null, "hunter2-Zoë"]);
        Assert.DoesNotContain(files, content => content.Contains("hunter2"));
        Assert.Null(keyring.Read("password"));
    }

    [Theory]
    [InlineData("""{"AuthMethod": 2, "na""")]
    [InlineData("""{"AuthMethod": 2, "name": ["x"]}""")]
    [InlineData("[2]")]
    public void Damaged_settings_are_set_aside_and_defaults_apply(string damaged)
    {
        File.WriteAllText(folder["settings.damaged-1.json"], "earlier");
        File.WriteAllText(folder["settings.json"], damaged);
        var settings = new SettingsFile(Data);

        settings.Load();
        settings.Set("name", "Ada");

        Assert.Equal(0, settings.GetInt("AuthMethod"));
        Assert.Equal(["earlier", damaged], Directory.GetFiles(folder.Path, "*damaged*").Order().Select(File.ReadAllText));
    }
}
