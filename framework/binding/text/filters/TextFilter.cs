namespace QZFramework;

/// <summary>Puts a bound value, or a text handed to it, through a filter and onto the label of its object.</summary>
public sealed class TextFilter : Databinding
{
    public BindingPath? value;

    private BindableObject? source;
    private int interval;

    public static IEnumerable<BaseTextFilter> AllAvailableFilters => FilterRegistry.ByShortName.Values;

    public FilterCall filter { get; set => Change(ref field, value); } = new("");

    public string? textToFilter { get; set => Change(ref field, value); }

    /// <summary>The filter by its id rather than its name.</summary>
    public int modificationType
    {
        get => GetFilterConfig()?.Id ?? -1;
        set => filter = filter with
        {
            ShortName = AllAvailableFilters.FirstOrDefault(known => known.Id == value)?.ShortName ?? $"{value}",
        };
    }

    public int optionalValue { get => filter.Parameter; set => filter = filter with { Parameter = value }; }

    public int secondOptionalValue { get => filter.SecondParameter; set => filter = filter with { SecondParameter = value }; }

    /// <summary>Feeds a time filter with a date rather than a timestamp.</summary>
    public DateTime timestampToUse { set => textToFilter = $"{new DateTimeOffset(value).ToUnixTimeSeconds()}"; }

    public string filteredValue { get; private set; } = "";

    protected override bool thisComponentReallyNeedsUpdateLoop => interval > 0;

    public BaseTextFilter? GetFilterConfig() => FilterRegistry.ByShortName.GetValueOrDefault(filter.ShortName);

    public void Filter()
    {
        var used = GetFilterConfig();
        interval = used?.NeedsUpdateInterval ?? 0;
        UpdateFrameNeed();

        if (used is null)
            ReportOnce($"There is no text filter \"{filter.ShortName}\"");
        else if (textToFilter is not null)
            UpdateWithNewFilteredValue(used.FilterInput(new(textToFilter, filter, this)));
    }

    /// <summary>Shows a text as if the filter had made it, until the filter next runs.</summary>
    public void UpdateWithNewFilteredValue(string newString) =>
        new TextMeshHelper.Wrapper(SceneObject).text = filteredValue = newString;

    protected override void Init() => source = Bind(value);

    protected override void UpdateTarget()
    {
        if (source?.GetValue() is { } bound && Value2String(bound) is var text && text != textToFilter)
            textToFilter = text;
        else
            Filter();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (interval > 0 && Time.FrameCount % interval == 0)
            Filter();
    }

    private void Change<T>(ref T field, T next)
    {
        if (EqualityComparer<T>.Default.Equals(field, next))
            return;

        field = next;
        if (isStarted)
            Filter();
    }
}
