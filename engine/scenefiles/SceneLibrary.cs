/*
 * Keeps two caches: Index lists a folder's files by name, and Read parses each file on first
 * request. Find and Require turn a name into the path that Read takes. Refresh empties only the
 * index, so a file once read keeps its parsed content.
 */
using System.Xml;
using System.Xml.Linq;

namespace QZEngine;

/// <summary>The stage's scene files, found by file name and read once.</summary>
internal sealed class SceneLibrary
{
    private readonly AssetFolder assets = Stage.Current.Platform.Assets;
    private readonly Dictionary<string, ILookup<string, string>> indexes = [];
    private readonly Dictionary<string, XElement> documents = [];

    public IEnumerable<string> FilesIn(string folder) => Index(folder).SelectMany(files => files);

    /// <summary>The file of that name anywhere below a folder, or null.</summary>
    public string? Find(string folder, string name) => Index(folder)[name].ToList() switch
    {
        [] => null,
        [var file] => file,
        var files => throw new SceneFileException(files[0], 1, $"\"{name}\" is also the name of {files[1]}."),
    };

    public string Require(string folder, string name) =>
        Find(folder, name) ?? throw new FileNotFoundException($"There is no \"{name}\" in {folder}.");

    /// <summary>
    /// Hands out the cached element itself, so callers must not change it. A file that fails to
    /// parse is not stored, and the next call tries again.
    /// </summary>
    public XElement Read(string file)
    {
        try
        {
            // Without SetLineInfo, the line numbers in later faults would be 0.
            return documents.TryGetValue(file, out var known)
                ? known
                : documents[file] = XElement.Load(assets.Require(file), LoadOptions.SetLineInfo);
        }
        catch (XmlException exception)
        {
            throw new SceneFileException(file, exception.LineNumber, exception.Message, exception);
        }
    }

    /// <summary>Forgets which files there are, after some were added.</summary>
    public void Refresh() => indexes.Clear();

    /// <summary>
    /// "ui/Button.xml" is listed as "Button", and case counts.
    /// </summary>
    private ILookup<string, string> Index(string folder) => indexes.TryGetValue(folder, out var known)
        ? known
        : indexes[folder] = assets.List(folder, "*.xml").ToLookup(file => Path.GetFileNameWithoutExtension(file));
}
