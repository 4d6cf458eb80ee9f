/*
 * Gives each test a headless host, a fake server and a running framework, along with small model
 * classes to work on. Field initialisers create the host and the server first; the constructor
 * then points Config at Hero's namespace and assembly, adds the driver and the link, and steps one
 * frame. Tests let callbacks write into one shared list and check it through AssertHeard.
 * Disposing the stage disposes the host.
 */
using QZEngine.Testing;
using QZFramework.Shared;
using QZFramework.Testing;

namespace QZFramework.Tests;

/// <summary>A stage with a frame driver and a link to a fake server, whose game consists of the classes in this file.</summary>
public abstract class LinkedStage : IDisposable
{
    protected readonly HeadlessHost host = new();
    /// <summary>
    /// Its constructor installs the socket factory in Config, so it has to exist before the
    /// ConnectionManager is added.
    /// </summary>
    protected readonly FakeServer server = new();
    protected readonly GameHelper driver;
    protected readonly ConnectionManager link;
    protected readonly List<string> heard = [];

    protected LinkedStage()
    {
        (Config.gameNamespace, Config.gameAssemblyType) = (typeof(Hero).Namespace!, typeof(Hero));
        var root = new SceneObject("Framework");
        driver = root.Add<GameHelper>();
        link = root.Add<ConnectionManager>();
        host.Step();
    }

    protected IEnumerable<string> Logged => host.Logged.Select(entry => entry.Text);

    public void Dispose() => host.Dispose();

    protected static void Fail() => throw new InvalidOperationException("Broken");

    /// <summary>A callback that adds its name to what was heard.</summary>
    protected Action Hear(string name) => () => heard.Add(name);

    /// <summary>Checks what was heard since the last check, as names separated by spaces.</summary>
    protected void AssertHeard(string expected)
    {
        // The names are compared in the order in which they were heard, and an empty string means
        // that nobody was called.
        Assert.Equal(expected, string.Join(' ', heard));
        heard.Clear();
    }
}

/// <summary>
/// Its properties share their names with the fields of HeroDTO, except rating, which no record
/// carries.
/// </summary>
public sealed class Hero : FetchableServerObject<Hero>
{
    [ObservableValue] public int id { get; set => Set(ref field, value); }
    [ObservableValue] public string? name { get; set => Set(ref field, value); }
    [ObservableValue] public float rating { get; set => Set(ref field, value); }
    [ObservableValue] public List<int>? cards { get; set => Set(ref field, value); }
    [ObservableValue] public Hero? squire { get; set => SetChild(ref field, value); }
}

public sealed class HeroDTO : IClientDTO
{
    public int id;
    public string? name;
    public List<int>? cards;
    public HeroDTO? squire;

    public string GetId() => id.ToId();
}

public sealed class Panel : ViewModel
{
    [ObservableValue] public int count { get; set => Set(ref field, value); }
    [ObservableValue] public Hero? hero { get; set => SetChild(ref field, value); }
    [ObservableValue] public SceneObject? target { get; set => Set(ref field, value); }

    /// <summary>
    /// Null gains print as empty brackets: amount 3, Monday and no gains or note give "Shown 3
    /// Monday [] none".
    /// </summary>
    [BackendCallable]
    public static void Show(int amount, DayOfWeek day, int[]? gains, string note = "none") =>
        Log.Info($"Shown {amount} {day} [{string.Join(',', gains ?? [])}] {note}");

    [BackendCallable]
    public static void Break() => throw new InvalidOperationException("Broken");

    /// <summary>
    /// Public and static like the two methods above, but without the attribute that marks those as
    /// callable.
    /// </summary>
    public static void Secret() => Log.Info("Shown a secret");
}
