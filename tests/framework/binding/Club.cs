/*
 * Supplies the models that the binding tests read, watch and call. Properties that store through
 * Set are the watched kind, while plain fields change without notice and have to be polled. Club
 * sits on the root object of each scene, so paths in the tests start from it, and its callable
 * methods write to Calls, which the tests compare. Badge takes values injected from further up and
 * offers them to the bindings below it.
 */
namespace QZFramework.Tests.Binding;

/// <summary>
/// The numbers matter: tests expect Summer to show as 1 and look up Autumn by '2', so a new season
/// belongs at the end.
/// </summary>
public enum Season { Spring, Summer, Autumn }

/// <summary>A model to bind to, with a watched and a polled member.</summary>
public sealed class Member : QZObservable
{
    /// <summary>
    /// A bare field: assigning it tells nobody, so a binding sees the change only when it polls.
    /// </summary>
    public int wins;

    [ObservableValue] public string name { get; set => Set(ref field, value); } = "";
    [ObservableValue] public int elo { get; set => Set(ref field, value); }
    [ObservableValue] public List<string> titles { get; set => Set(ref field, value); } = [];
}

/// <summary>The view model that the binding tests' scenes hang under.</summary>
public sealed class Club : ViewModel, IPaginationController
{
    public int polled;
    public List<int> scores = [10, 20, 30];
    /// <summary>
    /// Autumn is the only key, so a lookup with another season tests the missing entry.
    /// </summary>
    public Dictionary<Season, string> mottos = new() { [Season.Autumn] = "Harvest" };

    [ObservableValue] public Member? captain { get; set => Set(ref field, value); }
    [ObservableValue] public List<Member>? members { get; set => Set(ref field, value); }
    [ObservableValue] public object? anything { get; set => Set(ref field, value); }
    [ObservableValue] public double rate { get; set => Set(ref field, value); }
    [ObservableValue] public int count { get; set => Set(ref field, value); }
    [ObservableValue] public bool isOpen { get; set => Set(ref field, value); }
    [ObservableValue] public string? text { get; set => Set(ref field, value); }
    [ObservableValue] public Season season { get; set => Set(ref field, value); }

    /// <summary>
    /// Has no ObservableValue on purpose: a test expects a binding to this property to fail.
    /// </summary>
    public int unmarked { get; set; }

    public List<string> Calls { get; } = [];

    [UICallable] public void Ring() => Calls.Add("Ring");
    [UICallable] public void Say(string words) => Calls.Add($"Say {words}");
    /// <summary>
    /// The default of 9 shows up in the recorded text when a binding passes one argument only.
    /// </summary>
    [UICallable] public void Add(int first, int second = 9) => Calls.Add($"Add {first} {second}");
    [UICallable] public void Enter(Season next) => Calls.Add($"Enter {next}");
    [UICallable] public void Point(PointerEvent pointer) => Calls.Add($"Point {pointer.Button}");
    [UICallable] public bool IsStrong(Member member) => member.elo >= 1000;
    [UICallable] public bool IsEven(int index) => index % 2 == 0;
    [UICallable] public int ByLength(Member a, Member b) => a.name.Length - b.name.Length;

    /// <summary>
    /// Called through the interface. It lacks UICallable, and a test relies on a click binding to
    /// it being refused.
    /// </summary>
    public void ShowPage(int pageNr, int startIndex, int items) => Calls.Add($"Page {pageNr} {startIndex} {items}");
}

/// <summary>A receiver of injected values.</summary>
public sealed class Badge : InjectableViewModel
{
    [ObservableValue, InjectableValue] public Member? captain { get; set => Set(ref field, value); }
    [ObservableValue, InjectableValue] public string? caption { get; set => Set(ref field, value); }
}
