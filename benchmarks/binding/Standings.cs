/*
 * Supplies the labels of IdleBindings and the rows of RepeatedRows with values to bind to, and the
 * host that both load their markup into.
 */
using QZFramework;

namespace Kelvaro.Benchmarks;

/// <summary>A view model with a long list, for the binding benchmarks.</summary>
internal sealed class Standings : ViewModel
{
    public const int Length = 1000;

    /// <summary>
    /// Without the attribute that leader carries; IdleBindings binds to this one for its polling
    /// case.
    /// </summary>
    public int round = 1;

    [ObservableValue] public int leader { get; set => Set(ref field, value); }

    [ObservableValue]
    public List<Entry> entries { get; } = [.. Enumerable.Range(0, Length).Select(points => new Entry { points = points })];

    public static HeadlessHost Host() => new([typeof(Databinding).Assembly, typeof(Standings).Assembly]);

    internal sealed class Entry : QZObservable
    {
        [ObservableValue] public int points { get; set => Set(ref field, value); }
    }
}
