using System.Security.Cryptography;
using System.Text;

namespace Kelvaro.Desktop;

/// <summary>The folder that holds what the game keeps between runs. The game also runs when it cannot be written.</summary>
internal sealed class DataFolder
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private DataFolder(string path) => Path = path;

    public static string DefaultPath => System.IO.Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Kelvaro");

    public string Path { get; }

    /// <summary>A short name for this folder, for things outside it that belong to it.</summary>
    public string Fingerprint => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(Path)))[..16];

    public string this[string name] => System.IO.Path.Combine(Path, name);

    public static DataFolder Open(string path)
    {
        var folder = new DataFolder(System.IO.Path.TrimEndingDirectorySeparator(System.IO.Path.GetFullPath(path)));
        try
        {
            Directory.CreateDirectory(folder.Path);
        }
        catch (Exception exception) when (IsFileTrouble(exception))
        {
            Console.Error.WriteLine($"kelvaro: nothing will be saved: {exception.Message}");
        }

        return folder;
    }

    public static bool IsFileTrouble(Exception exception) => exception is IOException or UnauthorizedAccessException;

    /// <summary>Replaces a file whole or not at all, readable only by the user. A failure is logged.</summary>
    public void Write(string name, string content)
    {
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = OwnerOnly;

        string draft = this[name + ".new"];
        try
        {
            using (var stream = new FileStream(draft, options))
            {
                stream.Write(Encoding.UTF8.GetBytes(content));
                stream.Flush(flushToDisk: true);
            }

            File.Move(draft, this[name], overwrite: true);
        }
        catch (Exception exception) when (IsFileTrouble(exception))
        {
            Log.Error($"Could not save {name}: {exception.Message}");
        }
    }
}
