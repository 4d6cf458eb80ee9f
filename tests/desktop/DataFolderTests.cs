/*
 * Starts the game on a virtual display with a data path that cannot be created, and checks that it
 * says so in its window and on its error output, exits with code 0 and leaves the blocking file
 * alone.
 */
namespace Kelvaro.Desktop.Tests;

public sealed class DataFolderTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [XFact]
    public async Task A_data_folder_that_cannot_be_written_is_explained_and_the_window_still_closes_cleanly()
    {
        // A plain file in the parent's place makes the folder impossible to create, whatever
        // rights the user has.
        File.WriteAllText(folder["taken"], "a file, not a folder");
        using var display = new VirtualDisplay();
        using var game = new RunningGame(display, folder["taken/data"]);
        await game.AppearAsync();

        // The local server has nowhere to keep its accounts, so the window says why instead of signing in.
        await Eventually.Holds(
            "the explanation's parchment", () => game.Picture().GetPixel(284, 480) is { Red: > 240, Green: > 230, Blue: > 190 });

        Assert.Equal(0, await game.CloseAsync());
        Assert.StartsWith("kelvaro: nothing will be saved: ", await game.ErrorOutput);
        Assert.Equal("a file, not a folder", File.ReadAllText(folder["taken"]));
    }
}
