using System.Text.RegularExpressions;

namespace QZFramework;

/// <summary>
/// Where the placeholders of a text get their values: <c>name = player/name, elo = player/elo|LongNumber</c>.
/// A value without a name goes to the placeholder at the same position in the text.
/// </summary>
public sealed partial class PlaceholderBindings : Asset, ISceneText<PlaceholderBindings>
{
    private PlaceholderBindings(Entry[] entries) => Entries = entries;

    internal Entry[] Entries { get; }

    [GeneratedRegex(@"^(?:(?<name>[\w.-]+)\s*=)?(?<value>.+)$")]
    private static partial Regex Form { get; }

    public static PlaceholderBindings Parse(string text) => new([.. BindingSyntax.Split(text, ',').Select(ReadEntry)]);

    private static Entry ReadEntry(string text)
    {
        var parts = Form.Match(text).Groups;
        if (BindingSyntax.Split(parts["value"].Value, '|') is not [var path, .. var filter])
            throw new FormatException("A placeholder's value is missing.");

        return new Entry(
            parts["name"].Success ? parts["name"].Value : null,
            BindingPath.Parse(path),
            filter is [] ? null : FilterCall.Parse(string.Join('|', filter)));
    }

    internal sealed record Entry(string? Name, BindingPath Path, FilterCall? Filter);
}
