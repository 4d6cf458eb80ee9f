namespace QZEngine;

/// <summary>
/// Makes objects from nodes:
/// first all objects and components, then their values, which may refer to any of them.
/// </summary>
internal sealed class SceneBuilder
{
    private readonly ObjectNames names = new();
    private readonly List<(SceneNode Node, Component Component)> components = [];

    /// <summary>Builds apart from the running scene, so that a faulty file leaves nothing behind.</summary>
    /// <param name="whenMade">Gets the roots before their values are filled in.</param>
    public static List<SceneObject> Build(List<SceneNode> nodes, SceneObject? parent, Action<List<SceneObject>>? whenMade = null)
    {
        var builder = new SceneBuilder();
        var workshop = new SceneObject("(loading)", active: false) { Layer = parent?.Layer ?? 0 };
        try
        {
            var roots = nodes.ConvertAll(node => node.IsObject
                ? builder.MakeObject(node, workshop)
                : throw node.Source.Fault($"There is no template \"{node.Name}\", and a component needs an object."));
            whenMade?.Invoke(roots);

            foreach (var (node, component) in builder.components)
                new ValueReader(builder.names, component.SceneObject).Fill(component, node);
            foreach (var root in roots)
                root.SetParent(parent);
            return roots;
        }
        finally
        {
            workshop.DestroyNow();
        }
    }

    private SceneObject MakeObject(SceneNode node, SceneObject parent)
    {
        var made = new SceneObject("Object", parent);
        ObjectAttributes.Apply(node, made);

        // A template's root keeps its inner name besides the one that its user gives it.
        foreach (var name in node.Attributes.Where(attribute => attribute.Name == "name"))
            names.Add(name, made);

        foreach (var child in node.Children)
        {
            if (child.IsObject)
                MakeObject(child, made);
            else
                child.Source.Guard(
                    child.Name, () => components.Add((child, made.Add(SceneTypes.Require(child.Name, typeof(Component))))));
        }

        return made;
    }
}
