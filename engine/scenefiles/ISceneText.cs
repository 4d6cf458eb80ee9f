namespace QZEngine;

/// <summary>A type that a scene file can write as the text of one attribute.</summary>
public interface ISceneText<TSelf> where TSelf : ISceneText<TSelf>
{
    /// <summary>Reads the text, or throws with a message that says what is wrong with it.</summary>
    static abstract TSelf Parse(string text);
}
