namespace QZEngine;

/// <summary>The game's data files. Of several folders, the first that has a file supplies it.</summary>
public sealed class AssetFolder(params string[] roots)
{
    /// <summary>The folder named "assets" beside the executable.</summary>
    public static string Shipped { get; } = Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>The full path of a file such as "art/ui/panel.svg", or null when there is none.</summary>
    public string? Locate(string name) => roots.Select(root => Path.Combine(root, name)).FirstOrDefault(File.Exists);

    public string Require(string name) => Locate(name) ?? throw new FileNotFoundException($"There is no asset \"{name}\".");

    /// <summary>The names of the files in and below a folder that match a pattern, in order.</summary>
    public IEnumerable<string> List(string folder, string pattern) => roots
        .Where(root => Directory.Exists(Path.Combine(root, folder)))
        .SelectMany(root => Directory.EnumerateFiles(Path.Combine(root, folder), pattern, SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(root, path).Replace('\\', '/')))
        .Distinct()
        .Order(StringComparer.Ordinal);
}
