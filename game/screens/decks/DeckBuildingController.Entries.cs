using Kelvaro.Shared;

namespace Kelvaro;

// Keeping the entries of the two lists in step with their ids.
public sealed partial class DeckBuildingController
{
    public DeckEntry cardEntryTemplate = null!;
    public DeckEntry emojiEntryTemplate = null!;
    public TemplateCfg allEmojis = null!;

    private static CustomizationOptions? EmojiOption(int id) =>
        CustomizationOptions.GetById(CustomizationOptions.Type.Emoji, id, player);

    /// <summary>Entries that are still wanted only change places, so sorting and exchanging build next to nothing.</summary>
    private void UpdateCardList(List<int> ids, SceneObject wrapper)
    {
        var spare = wrapper.GetAllInChildren<DeckEntry>(includeInactive: true);
        foreach (var (place, id) in ids.Index())
        {
            var entry = spare.Find(entry => entry.id == id && entry.isEmoji == emojiDeck) ?? CreateEntry(id, wrapper);
            spare.Remove(entry);
            entry.SceneObject.SiblingIndex = place;
            entry.isUnlocked = emojiDeck ? EmojiOption(id) is { playerHasUnlocked: true } : OwnsCard(id);

            // The second half of an exchange has to come from the other list.
            entry.isChosen = firstChoice?.id == id;
            entry.isDimmed = !entry.isChosen && firstChoice?.isInDeck == (wrapper == inDeckWrapper);
        }

        spare.ForEach(entry => entry.SceneObject.DestroyNow());
    }

    private DeckEntry CreateEntry(int id, SceneObject wrapper)
    {
        var entry = (emojiDeck ? emojiEntryTemplate : cardEntryTemplate).Clone(wrapper);
        if (emojiDeck)
            entry.ShowEmoji(id, allEmojis.templates[id], EmojiOption(id)?.price ?? 0);
        else
            entry.ShowCard(id);

        entry.SceneObject.Require<Button>().OnClick.Add(() => CardClicked(entry));
        return entry;
    }
}
