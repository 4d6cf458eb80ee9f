using QZFramework;
using QZFramework.Shared;

namespace Kelvaro;

// The nine trophy slots, and the popup in which their owner fills or empties one.
public sealed partial class PlayerProfileController
{
    /// <summary>The slot of a trophy that is not on display.</summary>
    public const int NoSlot = -1;

    private const int SlotCount = 9;
    private const int NoTrophy = 0;

    public TrophyController trophySlotTemplate = null!;
    public SceneObject trophySlotsContainer = null!;
    public SceneObject addTrophySlotsContainer = null!;
    public SceneObject addTrophyPopup = null!;
    public SceneObject addTrophyPopupRemoveExisting = null!;

    /// <summary>Stands in the popup in place of the list when that would be empty.</summary>
    public SceneObject nothingToAdd = null!;

    public SceneObject addTrophyChoices = null!;

    private Collection<Trophy>? playerTropies;
    private int openedTrophySlot = NoSlot;

    public void UpdateTrophies()
    {
        IReadOnlyList<Trophy> trophies = playerTropies ?? [];
        int unplaced = trophies.Count(trophy => trophy.usedOnSlot < 0);
        trophySlotsContainer.DestroyChildren();
        for (int slot = 0; slot < SlotCount; slot++)
        {
            var shown = trophies.FirstOrDefault(trophy => trophy.usedOnSlot == slot);
            trophySlotTemplate.Clone(trophySlotsContainer).Init(playerId, slot, shown, unplaced);
        }

        addTrophySlotsContainer.DestroyChildren();
        foreach (var trophy in trophies.Where(IsOffered))
            trophySlotTemplate.Clone(addTrophySlotsContainer).Init(playerId, NoSlot, trophy, 0);

        addTrophyChoices.Active = addTrophySlotsContainer.Children.Count > 0;
        nothingToAdd.Active = !addTrophyChoices.Active;
    }

    /// <summary>A click on a slot opens the popup for it; one on a trophy in that popup puts the trophy there.</summary>
    public void ClickedOnTrophy(Trophy? t, int slotNr)
    {
        if (!isOwnProfile)
            return;

        if (slotNr >= 0)
        {
            openedTrophySlot = slotNr;
            addTrophyPopupRemoveExisting.Active = t is not null;
            addTrophyPopup.Active = true;
        }
        else if (t is not null)
        {
            FillOpenedSlot(t.id);
        }
    }

    public void RemoveTrophy() => FillOpenedSlot(NoTrophy);

    public void CloseAddPopup()
    {
        openedTrophySlot = NoSlot;
        addTrophyPopup.Active = false;
    }

    private bool IsOffered(Trophy trophy) =>
        isOwnProfile && trophy is { usedOnSlot: NoSlot, typeEnum: not Trophy.Type.HiddenOxel };

    private void FillOpenedSlot(int trophyId)
    {
        if (openedTrophySlot != NoSlot)
            BackendAPI.ProfileController.SetTrophy(trophyId, openedTrophySlot);
        CloseAddPopup();
    }
}
