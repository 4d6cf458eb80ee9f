namespace QZEngine.Tests;

/// <summary>A test of data that the system installs where the tests run on Linux, and that other systems do not have.</summary>
internal sealed class OnLinuxFactAttribute : FactAttribute
{
    public OnLinuxFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Reads data that is installed only on Linux.";
}
