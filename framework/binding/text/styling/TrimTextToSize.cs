using System.Globalization;

namespace QZFramework;

/// <summary>Shortens the text of its label with "..." until it fits the object's width on one line.</summary>
public sealed class TrimTextToSize : Component
{
    private const int FramesBetweenChecks = 30;

    private string? lastProcessedText;

    protected override void OnFrame()
    {
        var label = new TextMeshHelper.Wrapper(SceneObject);
        if (Time.FrameCount % FramesBetweenChecks != 0 || label.text == lastProcessedText)
            return;

        var whole = new StringInfo(label.text);
        for (int kept = whole.LengthInTextElements - 1; kept >= 0 && label.preferredWidth > Transform.Size.X; kept--)
            label.text = kept == 0 ? "" : whole.SubstringByTextElements(0, kept) + "...";
        lastProcessedText = label.text;
    }
}
