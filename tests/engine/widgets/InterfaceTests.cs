using QZEngine.Testing;

namespace QZEngine.Tests;

/// <summary>A test of controls on a canvas that fills the screen. No error may be logged while it runs.</summary>
public abstract class InterfaceTests : IDisposable
{
    protected HeadlessHost Host { get; } = new();

    public void Dispose()
    {
        Assert.Empty(Host.Errors);
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void Show(string objects)
    {
        Host.Load($"""<Object name="Canvas"><Canvas />{objects}</Object>""");
        Host.Step(2);
    }

    protected T Get<T>(string path) where T : class => Host.Find(path).Require<T>();

    protected static string Box(string name, string content, string at = "0 0", string size = "100 100") =>
        $"""<Object name="{name}" at="{at}" size="{size}"><Image color="#808080" />{content}</Object>""";
}
