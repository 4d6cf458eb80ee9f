namespace Kelvaro.Desktop.Tests;

/// <summary>A test that needs a virtual X display, which only Linux has.</summary>
internal sealed class XFactAttribute : FactAttribute
{
    public XFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs Xvfb.";
}
