namespace Kelvaro;

/// <summary>One emoji: an entry of a picker or a deck, or a bubble over a player.</summary>
public sealed partial class EmojiController : Component
{
    public SceneObject? bubbleForTop;
    public SceneObject? bubbleForBottom;
    public SceneObject? selectedObject;

    /// <summary>The emoji's number.</summary>
    public int type;

    public void SetSelected(bool isSelected) => selectedObject?.Active = isSelected;
}
