using System.Reflection;
using System.Text.Json;

namespace Kelvaro.Desktop.Tests;

/// <summary>What goes out with the game, against what the README says that it stands on.</summary>
public sealed class LicenceTests
{
    [Fact]
    public void Every_package_that_ships_is_named_in_the_licences()
    {
        string folder = Path.GetDirectoryName(Metadata("Executable"))!;
        var shipped = Directory.GetFiles(folder, "*.deps.json", SearchOption.AllDirectories).SelectMany(PackagesIn).Distinct();

        var named = File.ReadLines(Metadata("Readme")).SkipWhile(line => line != "## Licences")
            .Where(line => line.StartsWith('|'))
            .SelectMany(row => row.Split('|')[1].Split(',', StringSplitOptions.TrimEntries))
            .ToHashSet();

        Assert.Empty(shipped.Where(package => !named.Contains(package)).Order());
    }

    // A package of native libraries is named with the package whose libraries they are.
    private static IEnumerable<string> PackagesIn(string depsFile)
    {
        using var deps = JsonDocument.Parse(File.ReadAllText(depsFile));
        foreach (var library in deps.RootElement.GetProperty("libraries").EnumerateObject())
        {
            if (library.Value.GetProperty("type").GetString() == "package")
                yield return library.Name.Split('/')[0].Split(".NativeAssets.")[0];
        }
    }

    private static string Metadata(string key) => typeof(LicenceTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(metadata => metadata.Key == key).Value!;
}
