namespace QZEngine;

/// <summary>A recording under "audio/" in the assets. The output reads it when it is first played.</summary>
public sealed class Sound(string name, string path) : Asset, ISceneText<Sound>
{
    public string Name => name;

    public string Path => path;

    public static Sound Parse(string text) => new(text, Stage.Current.Platform.Assets.Require($"audio/{text}.wav"));
}
