namespace QZEngine.Testing;

// Scenes written in the test itself.
public partial class HeadlessHost
{
    private int inlineScenes;

    /// <summary>Loads a scene from its XML, and answers its first root. The enclosing Scene element may be left out.</summary>
    public SceneObject Load(string xml, SceneObject? parent = null)
    {
        string name = $"Inline{++inlineScenes}";
        AddAsset(
            $"scenes/{name}.xml",
            xml.TrimStart().StartsWith("<Scene>", StringComparison.Ordinal) ? xml : $"<Scene>{xml}</Scene>");
        return Scenes.Load(name, parent).Roots[0];
    }
}
