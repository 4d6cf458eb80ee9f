namespace QZFramework;

/// <summary>Paths and constants with commas between them.</summary>
public sealed class PathList(BindingPath[] paths) : Asset, ISceneText<PathList>
{
    public IReadOnlyList<BindingPath> Paths => paths;

    public static PathList Parse(string text) => new([.. BindingSyntax.Split(text, ',').Select(BindingPath.Parse)]);
}
