/*
 * Turns the attributes written on an element into final ones: AttributesOf gathers those of its
 * styles and then its own, and Substitute fills in each $(name). A name is sought among the
 * template's parameters first, then among the sheet's values. Styles and values are read by an
 * expander entered for their own file, so they see no parameters of the template that uses them,
 * and a loop among them ends at the nesting limit.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace QZEngine;

// Parameters, named values, styles and conditions.
internal sealed partial class SceneExpander
{
    [GeneratedRegex(@"\$\(([\w.-]+)\)")]
    private static partial Regex Variable { get; }

    private bool IsWanted(XElement element) =>
        Holds(element.Attribute("if")) != false && Holds(element.Attribute("unless")) != true;

    /// <summary>
    /// An absent condition gives null, which blocks neither "if" nor "unless". Only "" and "false"
    /// count as false, so "0" or "False" holds.
    /// </summary>
    private bool? Holds(XAttribute? condition) => condition is null ? null : Substitute(condition).Value is not ("" or "false");

    /// <summary>The attributes of an element's styles, followed by its own, which therefore win.</summary>
    private List<SceneAttribute> AttributesOf(XElement element)
    {
        List<SceneAttribute> attributes = element.Attribute("style") is { } styles
            ? [.. SceneText.Words(Substitute(styles).Value).SelectMany(style => StyleAttributes(style, styles))]
            : [];

        foreach (var written in element.Attributes().Where(each => each.Name.LocalName is not ("style" or "if" or "unless")))
        {
            // A parameter left empty means "not given".
            var attribute = Substitute(written);
            // Dropping it lets a style's value or a template's default stand, while an attribute
            // written as "" is kept and overrides.
            if (attribute.Value != "" || written.Value == "")
                attributes.Add(attribute);
        }

        return attributes;
    }

    private IEnumerable<SceneAttribute> StyleAttributes(string name, XAttribute use) =>
        sheet.Styles.TryGetValue(name, out var style)
            ? Enter(style.File, use).AttributesOf(style.Element).Where(attribute => attribute.Name != "name")
            : throw SourceOf(use).Fault($"There is no style \"{name}\".");

    private SceneAttribute Substitute(XAttribute written)
    {
        // A parameter passed on whole keeps its source, so its references are sought where it was written.
        if (written.Value is ['$', '(', .. var whole, ')'] && parameters.TryGetValue(whole, out var argument))
            return argument with { Name = written.Name.LocalName };

        // Mixed text ends up here as well: "$(a)-$(b)" matches the pattern above with "a)-$(b",
        // which names no parameter, so each reference is replaced singly.
        string value = Variable.Replace(written.Value, match => ValueOf(match.Groups[1].Value, written));
        return new SceneAttribute(written.Name.LocalName, value, SourceOf(written));
    }

    private string ValueOf(string name, XAttribute use)
    {
        if (parameters.TryGetValue(name, out var argument))
            return argument.Value;

        return sheet.Values.TryGetValue(name, out var named) && named.Element.Attribute("value") is { } value
            ? Enter(named.File, use).Substitute(value).Value
            : throw SourceOf(use).Fault($"There is no parameter or value \"{name}\".");
    }
}
