using QZFramework;

namespace Kelvaro;

/// <summary>Shows a translated text on the label of its object, with at most one piece replaced.</summary>
public sealed class SmallTranslate : Component
{
    public string? key;

    /// <summary>The piece to replace, usually a placeholder. When empty, the text is shown as it is.</summary>
    public string replaceThis = "";

    public string? replaceWithThat = "";

    public void SetKey(string newKey)
    {
        key = newKey;
        Start();
    }

    /// <summary>Does nothing for an unchanged value, so it may be called in every frame.</summary>
    public void SetReplacement(string? withThat)
    {
        if (withThat == replaceWithThat)
            return;

        replaceWithThat = withThat;
        Start();
    }

    /// <summary>Looks the text up in the active table, then in the English one. An unknown key leaves the label alone.</summary>
    public void Start()
    {
        if (key is null || SceneObject.Get<Label>() is not { } label)
            return;

        if (Language.txt.TryGetValue(key, out string? text) || Language_EN.txt.TryGetValue(key, out text))
            label.Text = replaceThis is "" ? text : Fill(text);
    }

    protected override void OnStart() => Start();

    // A text may choose its words by the number that it shows, in sections such as "[coins=1 coin][coins>1 coins]".
    private string Fill(string text) => replaceThis is ['{', '{', .. var name, '}', '}']
        ? Translate.FillIn(text, (name, replaceWithThat))
        : text.Replace(replaceThis, replaceWithThat);
}
