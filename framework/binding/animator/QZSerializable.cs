using System.Globalization;

namespace QZFramework;

/// <summary>One value, stored as the name of its type and a text that is the same in every culture.</summary>
[SceneData]
public sealed class QZSerializable
{
    public string valueFullTypeName = "";
    public string valueType = "null";
    public string valueString = "";

    /// <summary>The type's full identity, by which an enumeration is found again.</summary>
    public string valueAssembly = "";

    // Stands for an empty text that is not kept, so that a type that turns up later is still found.
    private static readonly object Unreadable = new();

    private object? _value;

    /// <summary>An enumeration value that has been stored reads back as its number.</summary>
    [NotCloned]
    public object? value
    {
        get => _value ?? (Decode() is var read && read == Unreadable ? "" : _value = read);
        set
        {
            _value = value;
            valueType = value?.GetType().Name ?? "null";
            if (value?.GetType() is { } type)
                (valueFullTypeName, valueAssembly, valueString) = (type.FullName!, type.AssemblyQualifiedName!, Encode(value));
        }
    }

    public static string floatString(float number) => number.ToString("G7", CultureInfo.InvariantCulture);

    public static float floatParse(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    private static string Join(params float[] numbers) => string.Join(' ', numbers.Select(floatString));

    private static string Encode(object value) => value switch
    {
        Vector2 v => Join(v.X, v.Y),
        Vector3 v => Join(v.X, v.Y, v.Z),
        Vector4 v => Join(v.X, v.Y, v.Z, v.W),
        Quaternion q => Join(q.X, q.Y, q.Z, q.W),
        Color c => Join(c.R, c.G, c.B, c.A),
        float number => floatString(number),
        double number => number.ToString("G15", CultureInfo.InvariantCulture),
        Enum member => member.ToString("D"),
        _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
    };

    private object? Decode() => valueType switch
    {
        "null" => null,
        "String" => valueString,
        "Int32" => int.Parse(valueString, CultureInfo.InvariantCulture),
        "Float" or "Single" => floatParse(valueString),
        "Double" => double.Parse(valueString, CultureInfo.InvariantCulture),
        "Boolean" => bool.Parse(valueString),
        "Vector2" => new Vector2(Part(0), Part(1)),
        "Vector3" => new Vector3(Part(0), Part(1), Part(2)),
        "Vector4" => new Vector4(Part(0), Part(1), Part(2), Part(3)),
        "Quaternion" => new Quaternion(Part(0), Part(1), Part(2), Part(3)),
        "Color" => new Color(Part(0), Part(1), Part(2), Part(3)),
        "Color32" => new Color(Part(0) / 255, Part(1) / 255, Part(2) / 255, Part(3) / 255),
        _ => DecodeEnum(),
    };

    private float Part(int index) => floatParse(valueString.Split(' ').ElementAtOrDefault(index) ?? "");

    /// <summary>An enumeration value as its number. What cannot be read is logged, and is read anew next time.</summary>
    private object? DecodeEnum()
    {
        string unknown = $"Unknown type: {valueFullTypeName}/{valueType} : {valueString}";
        switch (Type.GetType(valueAssembly, throwOnError: false))
        {
            case { IsEnum: true }:
                return int.Parse(valueString, CultureInfo.InvariantCulture);
            case { } other:
                Log.Info($"{unknown} ({other.Name})");
                return null;
            default:
                Log.Info(unknown);
                return Unreadable;
        }
    }
}
