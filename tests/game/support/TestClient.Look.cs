namespace Kelvaro.Testing;

// Looking at a screen.
public sealed partial class TestClient
{
    private static readonly string? screenshotFolder = Environment.GetEnvironmentVariable("KELVARO_SCREENSHOTS");

    /// <summary>
    /// Lets movements end, then fails on any text that overflows, is tiny or is untranslated. Under scripts/screenshots it first
    /// saves the picture.
    /// </summary>
    public void Look(string name, double afterSeconds = 0.5)
    {
        Advance(afterSeconds);
        string size = setup.Window is var (width, height) ? $"-{width}x{height}" : "";
        if (screenshotFolder is not null)
            Screenshot(Path.Combine(screenshotFolder, $"{name}-{Device.Language}{size}.png"));

        // In a window smaller than the default one, everything is smaller.
        bool isShrunk = Stage.Screen is { Width: < 520 } or { Height: < 1000 };
        string[] problems =
        [
            .. TextProblems().Where(problem => !(isShrunk && problem.EndsWith(" px", StringComparison.Ordinal))),
            .. VisibleTexts().Where(text => text.StartsWith("!!", StringComparison.Ordinal) || text.Contains("{{"))
                .Select(text => $"\"{text}\" is unfinished"),
        ];
        if (problems.Length > 0)
            throw new InvalidOperationException($"On {name} ({Device.Language}):\n{string.Join('\n', problems)}");
    }
}
