namespace QZEngine;

/// <summary>Distances from the four edges of a rectangle.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom) : ISceneText<Insets>
{
    public float Horizontal => Left + Right;
    public float Vertical => Top + Bottom;

    /// <summary>Reads "all", "horizontal vertical" or "left top right bottom".</summary>
    public static Insets Parse(string text) => SceneText.Numbers(text) switch
    {
        [var all] => new Insets(all, all, all, all),
        [var horizontal, var vertical] => new Insets(horizontal, vertical, horizontal, vertical),
        [var left, var top, var right, var bottom] => new Insets(left, top, right, bottom),
        _ => throw new FormatException($"\"{text}\" is not one, two or four numbers."),
    };
}
