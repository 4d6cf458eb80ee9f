namespace QZFramework;

/// <summary>Colours by number, counted from 0, that several bindings share.</summary>
public sealed class ColorCfg : Asset
{
    /// <summary>Which set of button colours this is.</summary>
    public Type type;

    public IntColorDictionary colorsDict = [];

    public enum Type
    {
        ButtonColorNeutral, ButtonColorNegative, ButtonColorNothing, ButtonColorPositive,
        ButtonColorPremium, ButtonColorPremiumFree, ButtonColorPurple,
    }
}
