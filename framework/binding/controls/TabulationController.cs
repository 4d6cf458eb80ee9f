namespace QZFramework;

/// <summary>Makes tabs of the children of one object, and shows the content of one tab at a time in another.</summary>
public sealed class TabulationController : ViewModel
{
    private static readonly Vector2 topLeft = new(0, 1);

    public SceneObject tabsWrapper = null!;
    public SceneObject contentWrapper = null!;

    [ObservableValue] public int activeTabNr { get; private set => Set(ref field, value); } = -1;

    public SceneObject? activeTab { get; private set; }

    public void DisplayTab(SceneObject tab)
    {
        activeTab = tab;
        foreach (var other in tabsWrapper.Children)
            other.Require<ToggledButton>().isToggled = other == tab;
        activeTabNr = tab.SiblingIndex;

        var link = tab.Require<TabulationTab>();
        if (link.linkedContent is { } content)
            Display(link.linkedContent = content.Parent == contentWrapper ? content : content.Clone(contentWrapper));
    }

    [UICallable]
    public void DisplayTabNr(int nr)
    {
        if (tabsWrapper.Children.ElementAtOrDefault(nr) is { } tab)
            DisplayTab(tab);
    }

    /// <summary>Adds an object to the contents, without showing or hiding anything.</summary>
    public void ShowTab(SceneObject content) => content.SetParent(contentWrapper);

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var tab in tabsWrapper.Children)
            tab.Add<InternalPointerClick>().AddCallback(_ => DisplayTab(tab));
        foreach (var content in contentWrapper.Children)
            content.Active = false;
    }

    protected override void OnStart()
    {
        if (activeTabNr == -1)
            DisplayTabNr(0);
        Layout.RebuildNow(SceneObject);
    }

    private void Display(SceneObject content)
    {
        foreach (var other in contentWrapper.Children.ToList())
        {
            other.Active = other == content;
            Databinding.ReInitializeAllUnder(other);
        }

        var (place, size) = (content.Transform, content.Transform.Size);
        (place.AnchorMin, place.AnchorMax, place.Pivot, place.AnchoredPosition) = (topLeft, topLeft, topLeft, Vector2.Zero);
        place.Size = contentWrapper.Transform.Size = size;
    }
}

/// <summary>Names the content that a tab shows. Content that lies elsewhere is cloned when it is first shown.</summary>
public sealed class TabulationTab : Component
{
    public SceneObject? linkedContent;
}
