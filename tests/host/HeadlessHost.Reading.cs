namespace QZEngine.Testing;

// What a player can read.
public partial class HeadlessHost
{
    private const float SmallestLegiblePixels = 11;

    /// <summary>The labels that are drawn, from back to front; those behind a popup are among them.</summary>
    public List<Label> VisibleLabels()
    {
        Settle();
        var labels = Renderer.Of(Stage).VisibleGraphics().OfType<Label>();
        return [.. labels.Where(label => !string.IsNullOrWhiteSpace(label.PlainText))];
    }

    public List<string> VisibleTexts() => VisibleLabels().ConvertAll(label => label.PlainText);

    /// <summary>One line for each visible label that does not fit its box or is too small to read.</summary>
    public List<string> TextProblems() =>
    [
        .. from label in VisibleLabels()
           let problem = ProblemOf(label)
           where problem is not null
           select $"{label.SceneObject}: \"{label.PlainText}\" {problem}",
    ];

    private static string? ProblemOf(Label label)
    {
        var place = label.Transform;
        float pixels = Vector2.Distance(place.ToScreen(), place.ToScreen(new Vector2(0, label.ShownFontSize)));
        bool slides = label.SceneObject.GetInParents<TextInput>()?.Label == label;
        return label.Overflows && !slides ? label.Ellipsis ? "is cut short" : "overflows its box"
            : pixels < SmallestLegiblePixels - 0.05f ? FormattableString.Invariant($"is only {pixels:0.#} px")
            : null;
    }
}
