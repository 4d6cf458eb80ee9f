/*
 * Reads a file's cached XML and walks it with ExpandAll. Inside an object, Expand chooses by
 * element name and hands an Include or a template to a new expander, one level deeper; elsewhere
 * Plain copies elements with their attributes resolved. ExpandTemplate must fill the parameters
 * and guests before it walks, because attributes and slots draw on them meanwhile. The XML is only
 * read; merging changes lists built for this one expansion.
 */
using System.Xml;
using System.Xml.Linq;

namespace QZEngine;

/// <summary>One use of one file: turns its XML into plain objects and components by expanding templates and includes.</summary>
internal sealed partial class SceneExpander(SceneLibrary library, StyleSheet sheet, string file, int depth = 0)
{
    private const int DeepestNesting = 40;

    private readonly Dictionary<string, SceneAttribute> parameters = [];

    /// <summary>The objects that a template's user put inside it, until a slot takes them.</summary>
    private List<SceneNode> guests = [];

    public List<SceneNode> ExpandScene() => ExpandAll(library.Read(file), inObject: true);

    public SceneNode ExpandData() => Plain(library.Read(file), inObject: false);

    /// <summary>Expands this file as a template, with the attributes and content of the element that uses it.</summary>
    public SceneNode ExpandTemplate(SceneNode? use = null)
    {
        var template = library.Read(file);
        var given = use?.Effective.ToList() ?? [];
        foreach (var declared in template.Attributes())
        {
            string name = declared.Name.LocalName;
            // Goes in written order, so a default may use a parameter declared before it, such as
            // b="$(a)" after a.
            parameters[name] = given.Find(attribute => attribute.Name == name) ?? Substitute(declared);
        }

        guests = use?.Children.FindAll(child => child.IsObject) ?? [];
        if (ExpandAll(template, inObject: true) is not [{ IsObject: true } root])
            throw SourceOf(template).Fault("A template holds exactly one object.");

        // The first place is the weakest, as the last of equal names counts: a name on the root
        // object or on the use beats the file's.
        root.Attributes.Insert(0, new SceneAttribute("name", Path.GetFileNameWithoutExtension(file), SourceOf(template)));
        root.Attributes.AddRange(given.Where(attribute => !parameters.ContainsKey(attribute.Name)));
        // Empty if a slot has taken them; otherwise they end up under the root.
        root.Children.AddRange(guests);

        // A copy from before the merge: two components of one name from the use both change the
        // template's own, or are both added if it has none.
        var own = root.Children.ToList();
        foreach (var component in use?.Children.Where(child => !child.IsObject) ?? [])
        {
            if (own.Find(child => child.Name == component.Name) is { } changed)
            {
                changed.Attributes.AddRange(component.Attributes);
                changed.Children.AddRange(component.Children);
            }
            else
            {
                root.Children.Add(component);
            }
        }

        return root;
    }

    private List<SceneNode> ExpandAll(XElement parent, bool inObject) =>
        [.. parent.Elements().Where(IsWanted).SelectMany(element => inObject ? Expand(element) : [Plain(element, false)])];

    private List<SceneNode> Expand(XElement element)
    {
        switch (element.Name.LocalName)
        {
            case "Object":
                return [Plain(element, inObject: true)];
            case "Slot":
                return Interlocked.Exchange(ref guests, []);
            case "Include":
                string scene = Plain(element, inObject: false)["scene"]?.Value ?? "";
                string included = library.Find("scenes", scene)
                    ?? throw SourceOf(element).Fault($"There is no scene \"{scene}\".");
                return Enter(included, element).ExpandScene();
            // Tested before the default, so a template hides a component of the same name. The use
            // is expanded by this expander, so its names belong to the user's scope.
            case var name when library.Find("templates", name) is { } template:
                return [Enter(template, element).ExpandTemplate(Plain(element, inObject: true))];
            default:
                return [Plain(element, inObject: false)];
        }
    }

    private SceneNode Plain(XElement element, bool inObject) =>
        new(element.Name.LocalName, SourceOf(element), AttributesOf(element), ExpandAll(element, inObject));

    /// <summary>
    /// Templates, includes, styles and values all count as levels. A file that uses itself reaches
    /// level 40, then faults at the place that would go deeper.
    /// </summary>
    private SceneExpander Enter(string other, XObject from) => depth < DeepestNesting
        ? new SceneExpander(library, sheet, other, depth + 1)
        : throw SourceOf(from).Fault($"{other} contains itself.");

    private SceneSource SourceOf(XObject written) => new(file, ((IXmlLineInfo)written).LineNumber, this);
}
