namespace QZEngine;

/// <summary>
/// Where something was written.
/// Each use of a file has a scope of its own, in which its names are sought first.
/// </summary>
internal sealed record SceneSource(string File, int Line, object Scope)
{
    public SceneFileException Fault(string problem, Exception? cause = null) => new(File, Line, problem, cause);

    /// <summary>Runs a step of the load, and blames this place if it fails.</summary>
    public void Guard(string subject, Action step)
    {
        try
        {
            step();
        }
        catch (Exception exception) when (exception is not SceneFileException)
        {
            throw Fault($"{subject}: {exception.Message}", exception);
        }
    }
}

/// <summary>An attribute with its parameters and values filled in.</summary>
internal sealed record SceneAttribute(string Name, string Value, SceneSource Source);

/// <summary>An element with its templates, styles and includes expanded.</summary>
internal sealed record SceneNode(string Name, SceneSource Source, List<SceneAttribute> Attributes, List<SceneNode> Children)
{
    public bool IsObject => Name == "Object";

    /// <summary>The attributes that count: of several with one name, the last.</summary>
    public IEnumerable<SceneAttribute> Effective =>
        Attributes.GroupBy(attribute => attribute.Name, StringComparer.OrdinalIgnoreCase).Select(group => group.Last());

    public SceneAttribute? this[string name] => Attributes.FindLast(attribute => attribute.Name == name);
}
