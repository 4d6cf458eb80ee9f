using System.Globalization;
using System.Reflection;
using System.Text.RegularExpressions;

namespace Kelvaro.Tests.Sources;

/// <summary>
/// Holds the C# sources of the whole tree to the width that .editorconfig gives them, and the framework and the game to
/// one way of filling a text: <c>Translate.FillIn</c>, which decides the text's sections and inserts each value as it
/// stands, where a replacement of the braces by hand does neither.
/// </summary>
public sealed partial class SourceRuleTests
{
    private static readonly string Root = typeof(SourceRuleTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(metadata => metadata.Key == "SourceRoot").Value!;

    private static readonly string[] TextFillers = ["framework", "game"];

    // Made by the build and the benchmarks, or kept by editors; none of it is ours to hold.
    private static readonly HashSet<string> NotSources = ["artifacts", "bin", "obj", "BenchmarkDotNet.Artifacts"];

    /// <summary>A call that replaces a written placeholder, as in <c>.Replace("{{name}}", …)</c> or <c>$"{{{{…</c>.</summary>
    [GeneratedRegex(@"\.Replace\(\s*\$*@?""\{\{")]
    private static partial Regex PlaceholderReplaced { get; }

    [GeneratedRegex(@"^max_line_length\s*=\s*(\d+)\s*$", RegexOptions.Multiline)]
    private static partial Regex WidthSetting { get; }

    [Fact]
    public void Every_line_keeps_to_the_width_and_the_framework_and_the_game_fill_texts_through_one_helper()
    {
        var setting = WidthSetting.Match(File.ReadAllText(Path.Combine(Root, ".editorconfig")));
        Assert.True(setting.Success, ".editorconfig gives no max_line_length.");
        int width = int.Parse(setting.Groups[1].Value, CultureInfo.InvariantCulture);

        string[] faults = [..
            from file in SourcesUnder(Root)
            let path = Path.GetRelativePath(Root, file)
            let fillsTexts = TextFillers.Contains(path.Split(Path.DirectorySeparatorChar)[0])
            from fault in Faults(File.ReadAllText(file), width, fillsTexts)
            select $"{path}:{fault}"];

        Assert.True(faults.Length == 0, string.Join('\n', faults));
    }

    [Theory]
    [InlineData("int shortEnough;", false, "")]
    [InlineData("// a card 🂡 and an ellipsis … are 1 wide", false, "")]
    [InlineData("int a;\n// a card 🂡 and an ellipsis … are 1 wide!", false, "2: wider than 40")]
    [InlineData("""text.Replace("{{address}}", address);""", true, "1: a placeholder replaced by hand")]
    [InlineData("var shown = text\n    .Replace(\n        \"{{name}}\", name);", true, "2: a placeholder replaced by hand")]
    [InlineData("""text.Replace($"{{{{{key}}}}}", value);""", true, "1: a placeholder replaced by hand")]
    [InlineData("""text.Replace("{{address}}", address);""", false, "")]
    [InlineData("""FillIn(text, ("address", address));""", true, "")]
    [InlineData("""text.Replace("\r", "");""", true, "")]
    public void The_rules_find_a_wide_line_and_a_placeholder_replaced_by_hand(string source, bool fillsTexts, string found) =>
        Assert.Equal(found, string.Join(" | ", Faults(source, width: 40, fillsTexts)));

    private static IEnumerable<string> Faults(string source, int width, bool fillsTexts)
    {
        string[] lines = source.Split('\n');
        for (int at = 0; at < lines.Length; at++)
        {
            if (lines[at].TrimEnd('\r').EnumerateRunes().Count() > width)
                yield return $"{at + 1}: wider than {width}";
        }

        if (!fillsTexts)
            yield break;
        foreach (int line in PlaceholderReplaced.Matches(source).Select(call => source.AsSpan(0, call.Index).Count('\n') + 1))
            yield return $"{line}: a placeholder replaced by hand";
    }

    private static IEnumerable<string> SourcesUnder(string folder) =>
        Directory.EnumerateFiles(folder, "*.cs").Concat(Directory.EnumerateDirectories(folder)
            .Where(child => Path.GetFileName(child) is var name && !name.StartsWith('.') && !NotSources.Contains(name))
            .SelectMany(SourcesUnder));
}
