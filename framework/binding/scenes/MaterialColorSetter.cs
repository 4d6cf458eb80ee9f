namespace QZFramework;

/// <summary>
/// Gives the graphic of its object its own colour, and one number, of a shared material. Equal wishes share one copy.
/// </summary>
public sealed class MaterialColorSetter : Component
{
    private Graphic? graphic;
    private Material originalMaterial = Material.Default;

    public Color color { get; set => Change(ref field, value); } = Color.White;

    public string colorPropertyName { get; set => Change(ref field, value); } = "_Color";

    public string floatPropertyName { get; set => Change(ref field, value); } = "";

    public float floatValue { get; set => Change(ref field, value); }

    /// <summary>Puts the graphic's own material back.</summary>
    public void Reset() => graphic?.Material = originalMaterial;

    protected override void OnCreate()
    {
        graphic = SceneObject.Require<Graphic>();
        originalMaterial = graphic.Material;
        UpdateMaterial();
    }

    private void Change<T>(ref T field, T value)
    {
        field = value;
        if (graphic is not null)
            UpdateMaterial();
    }

    private void UpdateMaterial()
    {
        if (color == originalMaterial.GetColor(colorPropertyName) && floatValue == originalMaterial.GetFloat(floatPropertyName))
        {
            Reset();
            return;
        }

        // Told apart only as finely as the eye can, so that a colour that glides does not leave endless copies behind.
        var wish = new Wish(originalMaterial, colorPropertyName, color.ToString(), floatPropertyName, (int)(floatValue * 10000));
        var materialCache = Stage.Local<Dictionary<Wish, Material>>();
        if (!materialCache.TryGetValue(wish, out var copy))
        {
            copy = originalMaterial.With(colorPropertyName, color);
            materialCache[wish] = copy = floatPropertyName == "" ? copy : copy.With(floatPropertyName, floatValue);
        }

        graphic!.Material = copy;
    }

    private readonly record struct Wish(Material Original, string ColorName, string Color, string FloatName, int Float);
}
