namespace QZEngine.Testing;

/// <summary>A device that a test sets up and looks into. It outlives a host, as a real one outlives a run.</summary>
public sealed class FakeDevice : IDevice
{
    public event Action<string>? LinkReceived;

    public DeviceKind Kind { get; set; }
    public string Language { get; set; } = "en";
    public string Region { get; set; } = "GB";
    public string Identifier { get; set; } = Guid.NewGuid().ToString("N");
    public bool IsNetworkReachable { get; set; } = true;
    public string? LaunchUrl { get; set; }
    public MemorySettings Settings { get; } = new();
    public FakeCredentials Credentials { get; } = new();
    public List<string> OpenedLinks { get; } = [];
    public int MemoryReleases { get; private set; }

    public void OpenLink(string url) => OpenedLinks.Add(url);

    public void ReleaseMemory() => MemoryReleases++;

    public void ReceiveLink(string url) => LinkReceived?.Invoke(url);
}

/// <summary>A keyring in memory.</summary>
public sealed class FakeCredentials : ICredentialStore
{
    public Dictionary<string, string> Secrets { get; } = [];

    public string? Read(string name) => Secrets.GetValueOrDefault(name);

    public void Write(string name, string secret) => Secrets[name] = secret;

    public void Remove(string name) => Secrets.Remove(name);
}
