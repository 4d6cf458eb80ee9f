using QZEngine.Testing;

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

    /// <summary>Pieces of the errors that the test provokes. Any other logged error fails it.</summary>
    public IReadOnlyList<string> ExpectedErrors { get; init; } = [];
}
