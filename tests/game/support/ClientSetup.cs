using QZEngine.Testing;
using QZFramework.Shared;

namespace Kelvaro.Testing;

/// <summary>The circumstances that a <see cref="TestClient"/> starts in.</summary>
public sealed record ClientSetup
{
    public FakeDevice Device { get; init; } = new();

    public (int Width, int Height)? Window { get; init; }

    /// <summary>Swaps services of the platform for doubles.</summary>
    public Func<Platform, Platform>? Services { get; init; }

    /// <summary>The text of the configuration file in the data folder.</summary>
    public string? Configuration { get; init; }

    /// <summary>Changes what the host tells the game, which is otherwise to use the world's server.</summary>
    public Func<ClientOptions, ClientOptions>? Options { get; init; }

    /// <summary>Changes what the server says before the client reads it.</summary>
    public Action<MessageForClient>? FromServer { get; init; }

    /// <summary>
    /// The game server that players use sends no record under a negative id: the computer has none, and its seat holds the
    /// negated id of its opponent. These clients never see one, whatever the local server does.
    /// </summary>
    public static ClientSetup WithoutComputerRecords() => new()
    {
        FromServer = message => message.objects.RemoveAll(entry => entry.Key.StartsWith("Player:-", StringComparison.Ordinal)),
    };

    /// <summary>Pieces of the errors that the test provokes. Any other logged error fails it.</summary>
    public IReadOnlyList<string> ExpectedErrors { get; init; } = [];
}
