namespace QZFramework;

/// <summary>One step of a <see cref="BindingPath"/>.</summary>
internal abstract record PathStep
{
    /// <summary>A field, an observable property or a callable method.</summary>
    public sealed record Member(string Name) : PathStep;

    /// <summary>The number of entries of a list or dictionary.</summary>
    public sealed record Count : PathStep;

    /// <summary>One entry of a list or dictionary.</summary>
    public sealed record Element(BindingPath Key) : PathStep;

    /// <summary>The enclosing row of the list of that name, or the nearest row.</summary>
    public sealed record Row(string? List) : PathStep;
}
