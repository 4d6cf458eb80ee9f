using Kelvaro.Shared;
using QZFramework;

namespace Kelvaro;

// What the library holds, and in which order.
public sealed partial class DeckBuildingController
{
    private const string FilterKey = "DeckFilter";
    private const int NoFilter = 255;

    public SortPopupController sortController = null!;
    public SceneObject filterPopupWrapper = null!;

    /// <summary>The tick of each effect time, by its number.</summary>
    public List<SceneObject> filterTypeCheckboxes = [];

    /// <summary>A bit for each effect time, set while its cards are shown.</summary>
    private int currentFilter = NoFilter;

    private SortType currentSortType;

    /// <summary>
    /// The orders of the unlocked cards.
    /// The locked ones always follow, in the order of the levels that unlock them.
    /// </summary>
    public enum SortType { AZ, ZA, Type, Latest }

    [ObservableValue] public bool isFiltered { get; private set => Set(ref field, value); }

    public bool GetFilterStatus(int type) => (currentFilter & (1 << type)) != 0;

    public void ToggleFilter(int type)
    {
        SoundHelperMaster.instance?.DoPlay(GetFilterStatus(type) ? SoundHelper.Sound.ButtonOn : SoundHelper.Sound.ButtonOff);
        SetFilter(currentFilter ^ 1 << type);
    }

    /// <summary>Shows every effect time again, and remembers that over a restart too.</summary>
    public void ClearFilters() => SetFilter(NoFilter);

    public void SetSortType(int type)
    {
        currentSortType = (SortType)type;
        UpdateDecks();
    }

    public void TogglePopup(SceneObject popup)
    {
        bool wasOpen = popup.Active;
        ClosePopups();
        popup.Active = !wasOpen;
    }

    public void ClosePopup(SceneObject popup) => popup.Active = false;

    private void SetFilter(int filter)
    {
        currentFilter = filter;
        Stage.Platform.Settings.Set(FilterKey, currentFilter);
        UpdateDecks();
    }

    private static bool OwnsCard(int id) => player.unlockedCards?.Contains(id) == true;

    private static string NameOf(CardActionBase card) => Language.txt[$"Name_{card.Id}"];

    private static List<int> EmojisOutside(List<int> deck)
    {
        var bought = player.GetUnlocked(CustomizationOptions.Type.Emoji).ToHashSet();
        return
        [
            .. from emoji in CustomizationOptions.GetAllEmojis()
               where !deck.Contains(emoji.id) && (emoji.buyable || bought.Contains(emoji.id))
               orderby bought.Contains(emoji.id) descending, emoji.id
               select emoji.id,
        ];
    }

    private List<int> CardsOutside(List<int> deck)
    {
        var byOwnership = Balancing.GetDefaultCards().Concat(Balancing.GetUnlockCards()).Except(deck)
            .Select(GameStateController.instance.GetCardAction).OfType<CardActionBase>()
            .Where(card => GetFilterStatus((int)card.Activates))
            .ToLookup(card => OwnsCard(card.Id));
        // The walk goes through the unlock list in level order, which the locked cards keep.
        return [.. Sorted(byOwnership[true]).Concat(byOwnership[false]).Select(card => card.Id)];
    }

    private IEnumerable<CardActionBase> Sorted(IEnumerable<CardActionBase> cards) => currentSortType switch
    {
        SortType.AZ => cards.OrderBy(NameOf, StringComparer.InvariantCulture),
        SortType.ZA => cards.OrderByDescending(NameOf, StringComparer.InvariantCulture),
        SortType.Type => cards.OrderByDescending(card => card.Activates),
        _ => cards.OrderBy(card => card.Id),
    };

    private void ShowFilter()
    {
        foreach (var (type, tick) in filterTypeCheckboxes.Index())
            tick.Active = GetFilterStatus(type);
        isFiltered = filterTypeCheckboxes.Exists(tick => !tick.Active);
    }

    private void ClosePopups()
    {
        sortController.CloseSortPopup();
        ClosePopup(filterPopupWrapper);
    }
}
