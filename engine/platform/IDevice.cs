namespace QZEngine;

/// <summary>What kind of machine the game runs on.</summary>
public enum DeviceKind { Desktop, Android, IOS }

/// <summary>The machine and its operating system.</summary>
public interface IDevice
{
    /// <summary>Raised on the main thread when the running game is handed a link.</summary>
    event Action<string>? LinkReceived;

    DeviceKind Kind { get; }

    /// <summary>The system language as a lower-case ISO 639 code, such as "de".</summary>
    string Language { get; }

    /// <summary>The system region as an upper-case ISO 3166 code; empty when none is set.</summary>
    string Region { get; }

    /// <summary>Identifies this installation. It is a credential: never log it.</summary>
    string Identifier { get; }

    bool IsNetworkReachable { get; }

    /// <summary>The link that the game was started with.</summary>
    string? LaunchUrl { get; }

    void OpenLink(string url);

    /// <summary>Gives memory that the game holds but no longer uses back to the system. It stops the game for a moment.</summary>
    void ReleaseMemory();
}
