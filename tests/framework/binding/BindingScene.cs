using System.Globalization;
using QZEngine.Testing;

namespace QZFramework.Tests.Binding;

/// <summary>A stage with a canvas and a <see cref="Club"/> on it. A test fails if it leaves a logged error unclaimed.</summary>
public abstract class BindingScene : IDisposable
{
    private int claimedErrors;

    protected BindingScene()
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        Root = Host.Load("""<Object name="Screen"><Canvas /><GameHelper /><Club /></Object>""");
        Club = Root.Require<Club>();
    }

    protected HeadlessHost Host { get; } = new([typeof(Databinding).Assembly, typeof(Club).Assembly]);
    protected SceneObject Root { get; }
    protected Club Club { get; }

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
        Assert.Empty(TakeErrors());
    }

    protected static Member Member(string name, int elo = 0) => new() { name = name, elo = elo };

    protected static void Texts(params (string Key, string Text)[] texts) =>
        Config.language = texts.ToDictionary(entry => entry.Key, entry => entry.Text);

    /// <summary>What the active labels at and below an object read, in order.</summary>
    protected static string Read(SceneObject shown) =>
        string.Join(' ', shown.GetAllInChildren<Label>().Select(label => label.PlainText));

    /// <summary>Puts an object with the given content on the canvas, and runs a frame.</summary>
    protected SceneObject Show(string content, string attributes = """size="200 100" """)
    {
        var shown = Host.Load($"""<Object name="Subject" {attributes}>{content}</Object>""", Root);
        Host.Step();
        return shown;
    }

    protected Label ShowLabel(string bindings) => Show("<Label />" + bindings).Require<Label>();

    protected List<string> TakeErrors()
    {
        var errors = Host.Errors[claimedErrors..];
        claimedErrors += errors.Count;
        return errors;
    }
}
