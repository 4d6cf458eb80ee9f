namespace QZEngine;

/// <summary>A set of the 32 render layers.</summary>
public readonly record struct LayerMask(int Bits) : ISceneText<LayerMask>
{
    public static LayerMask All => new(~0);

    public static implicit operator LayerMask(int bits) => new(bits);

    /// <summary>Reads layer numbers and "all"; a minus takes a layer out again, as in "all -9".</summary>
    public static LayerMask Parse(string text) => SceneText.Words(text).Aggregate(0, (bits, word) => word switch
    {
        "all" => All.Bits,
        ['-', .. var layer] => bits & ~Bit(layer),
        _ => bits | Bit(word),
    });

    public bool Contains(int layer) => (Bits & 1 << layer) != 0;

    private static int Bit(string word) =>
        int.TryParse(word, out int layer) && layer is >= 0 and < 32
            ? 1 << layer
            : throw new FormatException($"\"{word}\" is no layer.");
}
