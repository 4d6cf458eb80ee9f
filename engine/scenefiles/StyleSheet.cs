/*
 * Fills both tables once, in the constructor, and throws at the first element that cannot be
 * entered.
 */
using System.Xml;
using System.Xml.Linq;

namespace QZEngine;

/// <summary>The named values and attribute sets of all files under "styles".</summary>
internal sealed class StyleSheet
{
    public StyleSheet(SceneLibrary library)
    {
        foreach (string file in library.FilesIn("styles"))
        {
            foreach (var element in library.Read(file).Elements())
            {
                var table = element.Name.LocalName switch { "Value" => Values, "Style" => Styles, _ => null };
                // TryAdd refuses a second use of a name, even from another file; a Value and a
                // Style may share one, having separate tables.
                if (table is null || (string?)element.Attribute("name") is not { } name || !table.TryAdd(name, (file, element)))
                {
                    throw new SceneFileException(
                        file, ((IXmlLineInfo)element).LineNumber, $"{element} is not a Value or Style with a name of its own.");
                }
            }
        }
    }

    /// <summary>
    /// The file goes with the element, since its references and faults belong to that file.
    /// </summary>
    public Dictionary<string, (string File, XElement Element)> Values { get; } = [];

    public Dictionary<string, (string File, XElement Element)> Styles { get; } = [];
}
