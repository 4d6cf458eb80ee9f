/*
 * Turns a binding's text into either a constant or an array of steps. Parse tries constants first,
 * then splits the rest at slashes and maps each segment to one or more steps. A key in brackets
 * goes back through Parse, so it may itself be a constant or a whole path. Text that fits no form
 * throws a FormatException here, before anything is resolved.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace QZFramework;

/// <summary>
/// What a binding reads: a path such as <c>player/name</c>, <c>friends.Count</c>, <c>scores[2]</c> or <c>item/elo</c>,
/// or a constant such as <c>1.5</c>, <c>true</c> or <c>'text'</c>.
/// </summary>
public sealed partial class BindingPath : Asset, ISceneText<BindingPath>
{
    private static readonly PathStep element = new PathStep.Member(nameof(Repeatable.repeatObject));
    private static readonly PathStep index = new PathStep.Member(nameof(Repeatable.index));

    private readonly string text;

    private BindingPath(string text, object? constant, PathStep[] steps) =>
        (this.text, Constant, Steps) = (text, constant, steps);

    /// <summary>
    /// Null for a path, which in turn has at least one step.
    /// </summary>
    internal object? Constant { get; }

    /// <summary>Empty for a constant.</summary>
    internal PathStep[] Steps { get; }

    /// <summary>The name of the last member on the path.</summary>
    internal string? LastName => Steps.OfType<PathStep.Member>().LastOrDefault()?.Name;

    /// <summary>
    /// A segment takes one suffix at most. Empty parentheses are matched but not captured, so
    /// &lt;c&gt;Name()&lt;/c&gt; yields the same step as &lt;c&gt;Name&lt;/c&gt;.
    /// </summary>
    [GeneratedRegex(@"^(?<name>\w+|\(Enum\)\w+\.\w+)(?:\(\)|(?<count>\.Count)|\[(?<key>.+)\])?$")]
    private static partial Regex Segment { get; }

    [GeneratedRegex(@"^(?:item|RepeatedObject|(?:Repeated Object: )?(?<list>\w+)\[i\])(?<count>\.Count)?$")]
    private static partial Regex RowElement { get; }

    [GeneratedRegex(@"^(?:Repeat Index|Repeated Index: i in (?<list>\w+)\[i\])$")]
    private static partial Regex RowIndex { get; }

    [GeneratedRegex(@"^Repeated (?<list>\w+) repeatable$")]
    private static partial Regex RowModel { get; }

    public static BindingPath Of(object constant) => new("constant", constant, []);

    /// <summary>
    /// The order of cases matters: whole numbers become int, and only what int cannot hold goes on
    /// to double, so 3 is an int but 3.0 and 3000000000 are doubles.
    /// </summary>
    public static BindingPath Parse(string text) => (text = text.Trim()) switch
    {
        "" => throw new FormatException("A path is missing."),
        ['\'', .. var quoted, '\''] => Of(quoted),
        "true" or "false" => Of(text == "true"),
        _ when int.TryParse(text, CultureInfo.InvariantCulture, out int whole) => Of(whole),
        [(>= '0' and <= '9') or '-', ..] => Of(double.Parse(text, CultureInfo.InvariantCulture)),
        _ => new BindingPath(text, null, [.. BindingSyntax.Split(text, '/').SelectMany(ReadSegment)]),
    };

    public override string ToString() => text;

    private static IEnumerable<PathStep> ReadSegment(string segment, int position)
    {
        // Row names must be tried before Segment, which would also accept <c>item</c> as a plain
        // member and <c>scores[i]</c> as an entry under key <c>i</c>. Further along the path they
        // are ordinary segments.
        if (position == 0 && ReadRowName(segment) is { } row)
            return row;

        var match = Segment.Match(segment);
        return match.Success
            ? [new PathStep.Member(match.Groups["name"].Value), .. ReadSuffix(match)]
            : throw new FormatException($"\"{segment}\" is not part of a path.");
    }

    /// <summary>
    /// One name can expand to several steps: &lt;c&gt;item.Count&lt;/c&gt; gives the row, its
    /// repeatObject and a count. Repeat recognises an order inside the item by those first two.
    /// </summary>
    private static PathStep[]? ReadRowName(string name) =>
        RowElement.Match(name) is { Success: true } ofElement ? [RowOf(ofElement), element, .. ReadSuffix(ofElement)]
        : RowIndex.Match(name) is { Success: true } ofIndex ? [RowOf(ofIndex), index]
        : RowModel.Match(name) is { Success: true } ofModel ? [RowOf(ofModel)]
        : null;

    private static PathStep.Row RowOf(Match match) => new(match.Groups["list"] is { Success: true } list ? list.Value : null);

    private static PathStep[] ReadSuffix(Match match) =>
        match.Groups["count"].Success ? [new PathStep.Count()]
        : match.Groups["key"] is { Success: true } key ? [new PathStep.Element(Parse(key.Value))]
        : [];
}
