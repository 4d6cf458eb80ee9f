namespace Kelvaro;

/// <summary>The bar of tabs at the top of a page. The selected one differs in its picture or its colour.</summary>
public sealed class PanelTopMenuController : Component
{
    private const float SelectedLabelScale = 1.2f;

    public Color activeColor = Color.White;
    public Color inactiveColor = Color.White;
    public Sprite? activeSprite;
    public Sprite? inactiveSprite;
    public List<SceneObject> tabs = [];
    public int currentlySelectedTab = -1;

    /// <summary>A second tab that is drawn as selected.</summary>
    public int secondareKeepActiveTab = -1;

    /// <summary>Gets the number of a newly selected tab.</summary>
    public Action<int>? callback;

    public void SetActiveTabNumber(int nr)
    {
        bool changed = nr != currentlySelectedTab;
        currentlySelectedTab = nr;
        foreach (var (i, tab) in tabs.Index())
            Draw(tab, isSelected: i == nr || i == secondareKeepActiveTab, isCurrent: i == nr);

        if (changed)
            callback?.Invoke(nr);
    }

    private void Draw(SceneObject tab, bool isSelected, bool isCurrent)
    {
        var image = tab.GetInChildren<Image>(includeInactive: true);
        var label = tab.GetInChildren<Label>(includeInactive: true);

        // The pictures are light and dark, so the label changes its colour with them too.
        label?.Color = isSelected ? activeColor : inactiveColor;
        if (activeSprite is null)
        {
            image?.Color = isSelected ? activeColor : inactiveColor;
            return;
        }

        image?.Sprite = isSelected ? activeSprite : inactiveSprite;
        label?.Transform.LocalScale = new Vector3(isCurrent ? SelectedLabelScale : 1);
    }
}
