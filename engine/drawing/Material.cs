/*
 * Keeps named colours and numbers in an immutable dictionary and derives Tint and TextEffects from
 * it once, in the constructor. Changes go through Set, which builds a new Material, so graphics
 * can share one without affecting each other. Parse starts from Default and applies one word after
 * another.
 */
using System.Collections.Immutable;

namespace QZEngine;

/// <summary>A look that graphics share: colours and numbers by name. It never changes; <c>With</c> makes a copy.</summary>
public sealed class Material : Asset, ISceneText<Material>
{
    private readonly ImmutableDictionary<string, object> parameters;

    private Material(ImmutableDictionary<string, object> parameters)
    {
        this.parameters = parameters;
        Tint = new Tint(GetColor("_Color"), GetFloat("_Grey"));
        // The drop is stored as a positive number and turned into a downward offset: 0.08 becomes
        // (0, -0.08).
        TextEffects = new TextEffects(
            GetFloat("_OutlineWidth"), GetColor("_OutlineColor"),
            new Vector2(0, -GetFloat("_ShadowDrop")), GetColor("_ShadowColor"));
    }

    /// <summary>
    /// These keys are also the names that Parse accepts, and the type of each value decides how its
    /// text is read. Numbers must be boxed as floats: GetFloat would answer 0 for a boxed int.
    /// </summary>
    public static Material Default { get; } = new(ImmutableDictionary.CreateRange(new Dictionary<string, object>
    {
        ["_Color"] = Color.White,
        ["_Grey"] = 0f,
        ["_OutlineWidth"] = 0f,
        ["_OutlineColor"] = TextEffects.Ink,
        ["_ShadowDrop"] = 0f,
        ["_ShadowColor"] = TextEffects.Shade,
    }));

    /// <summary>
    /// Must stay below Default, as static initialisers run in the order of the text and Parse
    /// starts from Default.
    /// </summary>
    public static Material Greyed { get; } = Parse("greyed");

    internal Tint Tint { get; }

    /// <summary>Measured in ems, so that one material suits every size of text.</summary>
    internal TextEffects TextEffects { get; }

    /// <summary>Reads presets and settings from left to right, such as "outlined _OutlineColor=#402000".</summary>
    public static Material Parse(string text) => SceneText.Words(text).Aggregate(Default, Apply);

    public bool Has(string name) => parameters.ContainsKey(name);

    /// <summary>
    /// A missing name, or one that holds a number, gives the clear colour and no exception.
    /// </summary>
    public Color GetColor(string name) => parameters.GetValueOrDefault(name) as Color? ?? Color.Clear;

    public float GetFloat(string name) => parameters.GetValueOrDefault(name) as float? ?? 0;

    public Material With(string name, Color value) => Set(name, value);

    public Material With(string name, float value) => Set(name, value);

    /// <summary>
    /// Later words win: "greyed _Grey=0.5" ends with a grey of 0.5 but keeps the 0.9 colour of the
    /// preset. The word "default" changes nothing and does not undo earlier words. An unknown name,
    /// or a second equals sign, throws.
    /// </summary>
    private static Material Apply(Material material, string word) => word.Split('=') switch
    {
        ["default"] => material,
        ["greyed"] => material.With("_Grey", 1).With("_Color", new Color(0.9f, 0.9f, 0.9f)),
        ["outlined"] => material.With("_OutlineWidth", 0.09f),
        ["shadowed"] => material.With("_ShadowDrop", 0.08f),
        [var name, var value] when material.Has(name) =>
            material.Set(name, SceneText.Parse(value, material.parameters[name].GetType())),
        _ => throw new FormatException($"\"{word}\" is neither a material nor a setting of one."),
    };

    /// <summary>
    /// Makes a new object even for an equal value; materials compare by reference, so a graphic
    /// given the result takes it as a change and redraws.
    /// </summary>
    private Material Set(string name, object value) => new(parameters.SetItem(name, value));
}
