namespace QZFramework;

/// <summary>
/// Turns a value into display text. A game adds its own by deriving from this, with a constructor without parameters.
/// </summary>
public abstract class BaseTextFilter(int id, string shortName)
{
    public int Id => id;

    /// <summary>The name by which placeholders and scene files ask for the filter.</summary>
    public string ShortName => shortName;

    /// <summary>For output that changes with time, the number of frames between refreshes; otherwise 0.</summary>
    public int NeedsUpdateInterval { get; init; }

    /// <summary>Whether the filter may run inside a translated text, rather than in a label of its own.</summary>
    public bool Inlineable { get; init; } = true;

    public abstract string FilterInput(FilterInput input);
}
