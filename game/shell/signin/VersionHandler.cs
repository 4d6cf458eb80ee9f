namespace Kelvaro;

/// <summary>Holds the client's version number, which is compared with the server's before every sign-in.</summary>
public sealed class VersionHandler : Component
{
    public int currentVersion;

    public static VersionHandler instance => Published<VersionHandler>.Required;

    protected override void OnCreate() => Published<VersionHandler>.Instance = this;
}
