/*
 * Reads a key and its values from bindings, looks the key up in the language table and writes the
 * filled text to a label. Init binds the key, the values and the gate; UpdateTarget reads them and
 * goes on to UpdateTranslation only if the key or a value differs from the last read. The pass
 * then fills the text, and Show writes it to the label, to a text filter or to sub-labels. A
 * filter that asks for refreshes keeps OnFrame repeating the last step with the stored values.
 */
namespace QZFramework;

/// <summary>Puts a translated text on the label of its object, with bound values in the placeholders.</summary>
public partial class Translate : Databinding
{
    /// <summary>Put in front of the key's value.</summary>
    public string prefix = "";

    public Condition? keyValue;

    public PlaceholderBindings? with;

    /// <summary>The label is updated only while this holds.</summary>
    public Condition? when;

    private BoundCondition? boundKey;
    private BoundCondition? gate;
    private BindableObject?[] boundValues = [];
    /// <summary>
    /// Holds one string per entry of "with", by the same index as boundValues. Replacements indexes
    /// it by entry, so a "with" that has more entries must be bound and read before the next
    /// translation.
    /// </summary>
    private string?[] replacementContent = [];
    private SubLabels? subLabels;
    private int needsUpdateInterval;

    /// <summary>
    /// A fixed key, or one that ends in a bound value or a test: <c>Name_{card/id}</c>, <c>Result_{score > 3}</c>.
    /// </summary>
    public string key
    {
        // "Name_{card/id}" gives the prefix "Name_" and the condition "card/id". Without a brace,
        // or without "}" at the very end, the whole text is the key and the prefix stays, still
        // put in front.
        set => (prefix, keyValue) = value.Split('{', 2) is [var start, [.. var bound, '}']]
            ? (start, Condition.Parse(bound))
            : (prefix, new Condition(BindingPath.Of(value)));
    }

    /// <summary>The complete key that was read last; null before the first update.</summary>
    public string? currentKey { get; private set; }

    protected override bool thisComponentReallyNeedsUpdateLoop => needsUpdateInterval > 0;

    /// <summary>The object whose label gets the text; null while there is none.</summary>
    private protected virtual SceneObject? textParent =>
        SceneObject.Get<Tooltip>() is { } tooltip && tooltip.takeValuesFromTranslate == this ? tooltip.textObject : SceneObject;

    public static void CleanAllUnder(SceneObject parent) =>
        parent.GetAllInChildren<Translate>(includeInactive: true).ForEach(translate => translate.Reset());

    public void SetNewKey(string newKey)
    {
        keyValue = new Condition(BindingPath.Of(newKey));
        if (isStarted)
            StartBinding();
    }

    /// <summary>Binds and translates anew, at once.</summary>
    public void SoftReset()
    {
        // Without this, UpdateTarget would find the same key and values and skip the translation.
        currentKey = null;
        StartBinding();
    }

    public override void Reset()
    {
        RemoveSubLabels();
        (currentKey, needsUpdateInterval) = (null, 0);
        base.Reset();
    }

    /// <summary>Translates again with the values that were read last.</summary>
    public void UpdateTranslation()
    {
        if (currentKey is null || textParent is not { } target)
            return;

        string? text = Config.language.GetValueOrDefault(currentKey);
        var pass = new TranslationPass(text is null ? [] : Replacements(text), this);
        // An empty key shows nothing rather than "!!!!".
        string translated = text is not null ? pass.Run(text) : currentKey == "" ? "" : Missing(currentKey);

        // Known only after the pass has run, since its filters set it; a text without such filters
        // brings it back to 0.
        needsUpdateInterval = pass.needsUpdateInterval;
        UpdateFrameNeed();
        var unknown = pass.deferred.Select(deferred => deferred.Replacement.Placeholder.Filter!.Value.ShortName)
            .Where(name => !FilterRegistry.ByShortName.ContainsKey(name)).Distinct().ToList();
        if (unknown.Count > 0)
            ReportOnce($"There is no text filter \"{string.Join("\", \"", unknown)}\"");

        Show(target, translated, pass.deferred);
    }

    protected override void Init()
    {
        boundKey = Bind(keyValue);
        boundValues = Array.ConvertAll(with?.Entries ?? [], entry => Bind(entry.Path));
        gate = Bind(when);
    }

    protected override void UpdateTarget()
    {
        // No gate counts as open. A closed one leaves currentKey alone, so a change made meanwhile
        // is still noticed at a later update.
        if (gate is { Holds: false })
            return;

        string completeKey = prefix + ReadKey();
        string?[] content = Array.ConvertAll(boundValues, node => node is null ? null : Value2String(node.GetValue()));
        if (completeKey == currentKey && content.SequenceEqual(replacementContent))
            return;

        (currentKey, replacementContent) = (completeKey, content);
        UpdateTranslation();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        // An interval of 30 translates in frames 30, 60 and so on; the test for 0 also guards the
        // modulus.
        if (needsUpdateInterval > 0 && Time.FrameCount % needsUpdateInterval == 0)
            UpdateTranslation();
    }

    protected override void OnDisable()
    {
        // If just the component is disabled while its object stays active, the text and bindings
        // are kept.
        if (!SceneObject.Active)
            Reset();
    }

    /// <summary>
    /// When a bound key has no value, the prefix "Level_" is used alone if the table has it, else
    /// "Level_1" is looked up.
    /// </summary>
    private string ReadKey() => boundKey switch
    {
        null => "",
        { Value: { } value } => Value2String(value),
        _ => prefix == "" || Config.language.ContainsKey(prefix) ? "" : "1",
    };

    private List<Replacement> Replacements(string text)
    {
        var written = TranslationPass.PlaceholdersIn(text).ConvertAll(Placeholder.Parse);
        // An unnamed second entry takes the name of the second placeholder, repeats counted.
        var bound = (with?.Entries ?? []).Select((entry, i) => new Replacement(
            new Placeholder(entry.Name ?? written.ElementAtOrDefault(i).Name, entry.Filter), replacementContent[i])).ToList();
        // A null value makes the pass remove a plain placeholder instead of leaving its braces in
        // the text.
        var unbound = written.Where(placeholder => !bound.Exists(given => given.Placeholder.Name == placeholder.Name));
        return [.. bound, .. unbound.Select(placeholder => new Replacement(placeholder, null))];
    }

    private void Show(SceneObject target, string text, List<TranslationPass.Deferred> deferred)
    {
        // Null compares unequal to false, so nothing is removed when there are no sub-labels.
        if (subLabels?.Suits(target, deferred.Count) == false)
            RemoveSubLabels();

        if (deferred.Count > 0)
            (subLabels ??= new SubLabels(target, deferred.Count)).Show(text, deferred);
        else if (target.Get<TextFilter>() is { } myTextFilter)
            myTextFilter.textToFilter = text;
        else
            new TextMeshHelper.Wrapper(target).text = text;
    }

    private void RemoveSubLabels()
    {
        var former = subLabels;
        subLabels = null;
        former?.Remove();
    }
}
