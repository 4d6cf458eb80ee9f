namespace QZFramework;

/// <summary>Colours by number, filled in scene data.</summary>
public sealed class IntColorDictionary : Dictionary<int, Color>;

/// <summary>Pictures by number, filled in scene data.</summary>
public sealed class IntSpriteDictionary : Dictionary<int, Sprite>;
