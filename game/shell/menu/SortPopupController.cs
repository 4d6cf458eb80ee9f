namespace Kelvaro;

/// <summary>A popup that offers the orders of a list, and remembers the choice on the device.</summary>
public sealed class SortPopupController : Component
{
    /// <summary>The mark of each option, shown while it is the chosen one.</summary>
    public List<SceneObject> sortOptionRadioBoxes = [];

    /// <summary>Tells this popup's stored choice from those of the others.</summary>
    public string identifyer = "";

    /// <summary>What is shown and hidden. The controller stays active beside it, so that it starts with its page.</summary>
    public SceneObject popup = null!;

    /// <summary>Gets each choice, and the stored one at the start.</summary>
    public Action<int>? callback;

    public int selectedOption { get; private set; }

    private string settingsKey => $"Sort{identifyer}";

    public void SetSortOption(int nr)
    {
        selectedOption = nr;
        Stage.Platform.Settings.Set(settingsKey, nr);
        foreach (var (i, box) in sortOptionRadioBoxes.Index())
            box.Active = i == nr;
        callback?.Invoke(nr);
    }

    public void OpenSortPopup() => popup.Active = true;

    public void CloseSortPopup() => popup.Active = false;

    protected override void OnCreate() => selectedOption = Stage.Platform.Settings.GetInt(settingsKey);

    protected override void OnStart() => SetSortOption(selectedOption);
}
