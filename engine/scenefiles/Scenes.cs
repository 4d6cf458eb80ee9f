namespace QZEngine;

/// <summary>Loads scenes, templates and configuration assets onto the current stage, by file name.</summary>
public sealed class Scenes
{
    private readonly SceneLibrary library = new();
    private readonly Dictionary<string, SceneObject> templates = [];
    private readonly Dictionary<string, Asset> configs = [];
    private StyleSheet? sheet;

    private static Scenes Here => Stage.Current.Local<Scenes>();

    public static bool Exists(string scene) => Here.library.Find("scenes", scene) is not null;

    /// <summary>Adds a scene's objects to the stage, beside whatever is there.</summary>
    /// <exception cref="SceneFileException">The file is faulty; nothing has been added.</exception>
    public static LoadedScene Load(string name, SceneObject? parent = null) =>
        new(name, SceneBuilder.Build(Here.Open("scenes", name).ExpandScene(), parent));

    /// <summary>The dormant original of a template, to be cloned.</summary>
    public static SceneObject Template(string name)
    {
        var templates = Here.templates;
        if (templates.TryGetValue(name, out var known) && known.Exists())
            return known;

        // Listed before its values are read, so that templates may refer to one another.
        var shelf = Stage.Current.Local<TemplateShelf>().Root;
        return SceneBuilder.Build([Here.Open("templates", name).ExpandTemplate()], shelf, roots => templates[name] = roots[0])[0];
    }

    public static T Config<T>(string name) where T : Asset => (T)Config(name, typeof(T));

    /// <summary>Makes files that were added to the assets since the first load findable.</summary>
    public static void Refresh()
    {
        Here.library.Refresh();
        Here.sheet = null;
    }

    internal static Asset Config(string name, Type type)
    {
        if (!Here.configs.TryGetValue(name, out var asset))
        {
            var node = Here.Open("config", name).ExpandData();
            node.Source.Guard(
                node.Name, () => asset = (Asset)Activator.CreateInstance(SceneTypes.Require(node.Name, typeof(Asset)))!);
            Here.configs[name] = (Asset)new ValueReader(new ObjectNames(), owner: null).Fill(asset!, node);
        }

        return type.IsInstanceOfType(asset) ? asset : throw new InvalidOperationException($"\"{name}\" is not a {type.Name}.");
    }

    private SceneExpander Open(string folder, string name) =>
        new(library, sheet ??= new StyleSheet(library), library.Require(folder, name));
}
