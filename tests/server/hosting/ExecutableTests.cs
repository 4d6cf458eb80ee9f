/*
 * Tests what only a real process or real files can show: survival of a kill, exit codes, error
 * output, damaged or locked databases, and TLS. ServerProcess runs the executable on a data
 * folder, and its ListeningAsync gives the address or throws an IOException with the server's
 * complaint. LocalServer runs the server inside the test, mostly to prepare a database first. A
 * server has to let go of the folder before the next one can use it, hence the nested scopes.
 */
using System.Diagnostics;
using System.Net.WebSockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Kelvaro.Shared;

namespace Kelvaro.Server.Tests;

/// <summary>The server as a process of its own.</summary>
public sealed class ExecutableTests : IDisposable
{
    private const int PageSize = 4096;

    // Signs that mean something in a path with options, so that the server must take its folder's name as it stands.
    private readonly string data = Directory.CreateTempSubdirectory("kelvaro server #1 100%?-").FullName;

    /// <summary>
    /// xUnit creates a new instance for each test, so each has its own folder. Servers are declared
    /// with await using inside the test and have therefore ended before the folder is deleted.
    /// </summary>
    public void Dispose() => Directory.Delete(data, recursive: true);

    [Fact]
    public async Task After_a_kill_every_acknowledged_change_is_there_and_the_match_resumes()
    {
        MatchDTO acknowledged;
        // Leaving this block kills the process, so what the second server finds is what had
        // reached the disk by then.
        await using (var server = new ServerProcess(data))
        {
            var address = (await server.ListeningAsync()).Authority;
            using var ada = await JoinAsync(address, "Ada");
            await ada.DoAsync("Deck.UseDeckNumber", 3);
            await ada.DoAsync("Match.StartHotSeat");
            await ada.DoAsync("Match.DisableTimer");
            await ada.SendEventAsync(ada.Match.id, GameEvents.NextPhase);

            // Without a timer the match rests at Ada's first decision, however long the restart takes.
            while (!IsDeciding(ada))
                await ada.ReceiveAsync();
            acknowledged = ada.Match;
        }

        await using var restarted = new ServerProcess(data);
        using var back = await JoinAsync((await restarted.ListeningAsync()).Authority, "Ada");

        Assert.Equal((3, acknowledged.id), (back.Profile.usedDeck, back.Profile.currentOpenGame));
        Assert.Equal(acknowledged.currentState, (await back.FetchAsync<MatchDTO>(acknowledged.id))!.currentState);
        // Reading the match back proves only that it was stored; a move that changes its state
        // proves that it is being played again.
        await back.DoAsync("Match.DoRandomMove", false);
        Assert.NotEqual(acknowledged.currentState, back.Inbox.Record<MatchDTO>(acknowledged.id)!.currentState);
    }

    [Fact]
    public async Task It_ends_with_its_standard_input_although_a_client_is_connected()
    {
        await using var server = new ServerProcess(data);
        using var client = await SocketPlayer.ConnectAsync((await server.ListeningAsync()).Authority);

        server.Process.StandardInput.Close();
        await server.Process.WaitForExitAsync();

        Assert.Equal(0, server.Process.ExitCode);
    }

    [Theory]
    [InlineData("nowhere", "{}", "--listen needs")]
    [InlineData("127.0.0.1:0", "{ broken", "server.json")]
    [InlineData("127.0.0.1:0", """{ "PromoCodes": { "A": "many" } }""", "server.json")]
    [InlineData("127.0.0.1:0", """{ "Announcements": [{ "Id": 1 }] }""", "server.json")]
    public async Task A_bad_set_up_ends_it_with_a_clear_error(string listen, string configuration, string complaint)
    {
        await File.WriteAllTextAsync(Path.Join(data, ServerConfiguration.FileName), configuration);
        await using var server = new ServerProcess(data, listen);
        await server.Process.WaitForExitAsync();

        var error = await server.Process.StandardError.ReadToEndAsync();
        Assert.Equal(1, server.Process.ExitCode);
        Assert.Contains(complaint, error);
        // Lines of a .NET stack trace begin this way, so the complaint must come without one.
        Assert.DoesNotContain("   at ", error);
    }

    // A server that was killed leaves its latest changes in the write-ahead log beside the file, which a check must not
    // fold into the damaged file, nor delete.
    [Theory]
    [InlineData(0, false)]
    [InlineData(5, false)]
    [InlineData(11, true)]
    public async Task A_database_damaged_anywhere_ends_it_with_a_clear_error_and_is_left_as_it_was(int firstPage, bool killed)
    {
        // Creates a sound database and stops in an orderly way, which leaves no write-ahead log
        // behind. A single hash iteration keeps the sign-in cheap.
        await using (var server = await LocalServer.StartAsync(new() { DataFolder = data, PasswordIterations = 1 }))
            (await JoinAsync(server.Address, "Ada")).Dispose();
        if (killed)
        {
            // This process is killed when the block ends, so Bob's registration stays in the
            // write-ahead log. The last assertion of the test confirms that the log exists in this
            // case alone.
            await using var server = new ServerProcess(data);
            (await JoinAsync((await server.ListeningAsync()).Authority, "Bob")).Dispose();
        }

        var file = Path.Join(data, Database.FileName);
        await using (var stream = new FileStream(file, FileMode.Open, FileAccess.Write))
        {
            // Overwrites three pages from the given one. Page 0 destroys the file's header, while
            // page 5 damages bytes 20480 to 32767 and leaves the header intact, so checking the
            // header alone would not be enough.
            stream.Position = firstPage * PageSize;
            stream.Write(Enumerable.Repeat((byte)0xA5, 3 * PageSize).ToArray());
        }

        // Taken after the damage and before the start, so that a difference can only come from the
        // server.
        var before = Snapshot();
        await using var restarted = new ServerProcess(data);

        var refusal = await Assert.ThrowsAsync<IOException>(restarted.ListeningAsync);
        await restarted.Process.WaitForExitAsync();
        Assert.Equal(1, restarted.Process.ExitCode);
        Assert.Contains($"The database {file} is damaged", refusal.Message);
        Assert.Equal(before, Snapshot());
        Assert.Equal(killed, before.ContainsKey(Database.FileName + "-wal"));

        // A missing file has no entry, so a log that the server creates or deletes changes the
        // result just as altered bytes do.
        Dictionary<string, string> Snapshot() => new[] { Database.FileName, Database.FileName + "-wal" }
            .Where(name => File.Exists(Path.Join(data, name)))
            .ToDictionary(name => name, name => Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(Path.Join(data, name)))));
    }

    [Fact]
    public async Task A_database_that_cannot_be_written_ends_it_with_the_reason_before_anyone_signs_in()
    {
        await using (var server = await LocalServer.StartAsync(new() { DataFolder = data, PasswordIterations = 1 }))
            (await JoinAsync(server.Address, "Ada")).Dispose();
        var file = Path.Join(data, Database.FileName);
        File.SetAttributes(file, FileAttributes.ReadOnly);
        await MarkImmutableAsync(file, true);
        // The mark must come off even if an assertion fails, because an immutable file cannot be
        // deleted and Dispose would then fail as well.
        try
        {
            await using var restarted = new ServerProcess(data);

            var refusal = await Assert.ThrowsAsync<IOException>(restarted.ListeningAsync);
            Assert.Contains($"The database {file} cannot be written", refusal.Message);
        }
        finally
        {
            await MarkImmutableAsync(file, false);
        }

        // Root writes whatever a file's mode says, but not a file marked immutable.
        static async Task MarkImmutableAsync(string file, bool immutable)
        {
            // For an ordinary user the read-only attribute already prevents writing, and setting
            // the immutable mark would need privileges.
            if (!Environment.IsPrivilegedProcess)
                return;

            using var change = Process.Start("chattr", [immutable ? "+i" : "-i", file]);
            await change.WaitForExitAsync();
            Assert.Equal(0, change.ExitCode);
        }
    }

    [Fact]
    public async Task A_second_server_keeps_its_hands_off_the_same_data()
    {
        // The first server stays open to the end of the test, so the second one meets a database
        // in use and has to give up with an error instead of sharing it.
        await using var first = await LocalServer.StartAsync(new() { DataFolder = data });
        await using var second = new ServerProcess(data);

        Assert.Contains("locked", (await Assert.ThrowsAsync<IOException>(second.ListeningAsync)).Message);
    }

    [Fact]
    public async Task With_a_certificate_in_its_settings_it_speaks_TLS()
    {
        using var key = ECDsa.Create();
        // The validity runs from 1970 to 2170, so the test does not depend on the day it runs.
        using var certificate = new CertificateRequest("CN=localhost", key, HashAlgorithmName.SHA256)
            .CreateSelfSigned(DateTimeOffset.UnixEpoch, DateTimeOffset.UnixEpoch.AddYears(200));
        await File.WriteAllBytesAsync(Path.Join(data, "server.pfx"), certificate.Export(X509ContentType.Pfx));
        // The path is relative, so the test also shows that it is resolved against the data folder
        // and not the current directory.
        await File.WriteAllTextAsync(
            Path.Join(data, ServerConfiguration.FileName),
            """{ "Kestrel": { "Certificates": { "Default": { "Path": "server.pfx" } } } }""");
        await using var server = await LocalServer.StartAsync(new() { DataFolder = data });

        using var socket = new ClientWebSocket { Options = { Proxy = null } };
        // A self-signed certificate fails the usual validation. Accepting it only if it equals the
        // one made above also proves that the server presents the configured certificate.
        socket.Options.RemoteCertificateValidationCallback = (_, shown, _, _) => certificate.Equals(shown);
        await socket.ConnectAsync(new($"wss://{server.Address}/chat/socket.io/"), CancellationToken.None);

        Assert.StartsWith("wss://", server.Url);
    }

    private static async Task<SocketPlayer> JoinAsync(string address, string name) =>
        await (await SocketPlayer.ConnectAsync(address)).SignInAsync(name);

    /// <summary>
    /// The word "or" belongs to the pattern and binds tighter than &amp;&amp;, so the player must
    /// be the active one in either phase.
    /// </summary>
    private static bool IsDeciding(SocketPlayer player) =>
        player.Match.activePlayerId == player.Id && player.Match.Phase() is Game.Phase.Recruitment1 or Game.Phase.Recruitment2;
}
