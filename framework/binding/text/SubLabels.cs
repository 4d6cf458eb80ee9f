namespace QZFramework;

/// <summary>
/// Splits a label around placeholders whose filters need labels of their own. A wrapper takes the label's place and
/// lets the pieces flow: the label itself, then for each placeholder a filtered label and one for the text after it.
/// </summary>
internal sealed class SubLabels
{
    private readonly SceneObject textParent;
    private readonly SceneObject textWrapper;
    private readonly RectTransformHelper orgRT;
    private readonly LayoutElement? ownLayout;
    private readonly List<(SceneObject Filtered, SceneObject After)> pairs = [];

    public SubLabels(SceneObject textParent, int placeholders)
    {
        this.textParent = textParent;
        orgRT = new RectTransformHelper(textParent.Transform);
        textWrapper = new SceneObject($"TextWrapper {textParent.Name}", textParent.Parent);
        textWrapper.SiblingIndex = textParent.SiblingIndex;
        orgRT.CopyTo(textWrapper.Transform);
        textWrapper.Add(new FlowLayout { Stretch = true, Align = textParent.Get<Label>()?.Alignment ?? Alignment.TopLeft });

        ownLayout = textParent.Get<LayoutElement>();
        if (ownLayout is not null)
            textWrapper.Add(CopyOf(ownLayout));
        ownLayout?.Enabled = false;

        textParent.SetParent(textWrapper);
        textParent.Transform.SizeDelta = Vector2.Zero;
        for (int number = 1; number <= placeholders; number++)
            pairs.Add((CreateSubObject("Filter"), CreateSubObject($"SubText {number}")));
    }

    public bool Suits(SceneObject label, int placeholders) => label == textParent && placeholders == pairs.Count;

    public void Show(string text, List<TranslationPass.Deferred> placeholders)
    {
        var (target, start) = (textParent, 0);
        foreach (var ((position, length, (placeholder, value)), (filtered, after)) in placeholders.Zip(pairs))
        {
            Write(target, text[start..position]);
            (target, start) = (after, position + length);

            filtered.Name = placeholder.Name;
            var call = placeholder.Filter!.Value;
            if (!FilterRegistry.ByShortName.ContainsKey(call.ShortName))
            {
                // The translation has reported the unknown filter; its place stays empty.
                if (filtered.Get<TextFilter>() is { } former)
                    filtered.RemoveNow(former);
                Write(filtered, "");
                continue;
            }

            var filter = filtered.GetOrAdd<TextFilter>();
            filter.filter = call;
            filter.textToFilter = string.IsNullOrEmpty(value) ? null : value;
        }

        Write(target, text[start..]);
    }

    /// <summary>Puts the label back where it was.</summary>
    public void Remove()
    {
        if (textParent.IsDestroyed)
            return;

        textParent.SetParent(textWrapper.Parent);
        textParent.SiblingIndex = textWrapper.SiblingIndex;
        orgRT.CopyTo(textParent.Transform);
        ownLayout?.Enabled = true;
        textWrapper.DestroyNow();
    }

    // A plain blank at the end of a label has no width, and would let the pieces touch.
    private static void Write(SceneObject target, string piece) =>
        new TextMeshHelper.Wrapper(target).text = piece switch
        {
            " " => "\u00a0",
            [' ', .. var middle, ' '] => $"\u00a0{middle}\u00a0",
            [' ', .. var rest] => $"\u00a0{rest}",
            [.. var rest, ' '] => $"{rest}\u00a0",
            _ => piece,
        };

    private static LayoutElement CopyOf(LayoutElement wishes) => new()
    {
        Ignore = wishes.Ignore,
        MinWidth = wishes.MinWidth,
        MinHeight = wishes.MinHeight,
        PreferredWidth = wishes.PreferredWidth,
        PreferredHeight = wishes.PreferredHeight,
        FlexibleWidth = wishes.FlexibleWidth,
        FlexibleHeight = wishes.FlexibleHeight,
        MaxWidth = wishes.MaxWidth,
        MaxHeight = wishes.MaxHeight,
    };

    private SceneObject CreateSubObject(string name)
    {
        var made = new SceneObject(name, textWrapper);
        made.Add<Label>();
        made.Add(new CopyTextProperties { sourceText = textParent.Get<Label>() }).DoCopy();
        return made;
    }
}
