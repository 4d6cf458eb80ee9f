using Kelvaro.Shared;
using QZFramework;
using QZFramework.Shared;

namespace Kelvaro;

// An exchange takes two choices, one from each list in either order. Cards are confirmed in the viewer; emojis are not.
public sealed partial class DeckBuildingController
{
    private Choice? firstChoice;

    [ObservableValue] public bool isExchanging { get; private set => Set(ref field, value); }

    /// <summary>The text that says what to click next.</summary>
    [ObservableValue] public string instructionKey { get; private set => Set(ref field, value); } = "Deckbuilding.CardHint";

    public void CancelExchange()
    {
        firstChoice = null;
        fullScreenCardController.Hide();
        UpdateDecks();
    }

    /// <summary>Takes back the half of an exchange that has been chosen; starting one takes a click on a card.</summary>
    /// <param name="fromDeck">Which list the exchange starts from, which the choice itself tells.</param>
    public void SetExchangeAction(bool active, bool fromDeck = false)
    {
        _ = fromDeck;
        if (active)
            return;

        firstChoice = null;
        UpdateDecks();
    }

    private void ShowInstruction()
    {
        isExchanging = firstChoice is not null;
        instructionKey = firstChoice?.isInDeck switch
        {
            true => emojiDeck ? "Deckbuilding.ChooseLibraryEmoji" : "Deckbuilding_ChooseLib",
            false => emojiDeck ? "Deckbuilding.ChooseDeckEmoji" : "Deckbuilding_ChooseDeck",
            null => emojiDeck ? "Deckbuilding.EmojiHint" : "Deckbuilding.CardHint",
        };
    }

    private void CardClicked(DeckEntry entry)
    {
        var clicked = new Choice(entry.id, isInDeck: entry.SceneObject.Parent == inDeckWrapper);
        if (clicked == firstChoice)
            CancelExchange();
        else if (!entry.isEmoji)
            OpenViewer(entry, clicked);
        else if (entry.isUnlocked)
            AcceptEmoji(clicked);
        else if (EmojiOption(entry.id) is { } option)
            UnlockController.instance.StartWith(option);
    }

    private void OpenViewer(DeckEntry entry, Choice viewed)
    {
        if (entry.isDimmed)
            return;

        var chosen = SceneObject.GetAllInChildren<DeckEntry>().Find(other => other.isChosen);
        var viewer = fullScreenCardController;
        viewer.storyMode = false;
        int unlockLevel = entry.isUnlocked ? 0 : Balancing.GetLevelThatUnlocks(entry.id);
        viewer.ShowForCard(entry.card, chosen?.card, disableInteractions: !entry.isUnlocked, unlockLevel: unlockLevel);
        viewer.buttonTranslation.SetKey(chosen is null ? "Deckbuilding.Select" : "Deckbuilding.Replace");
        viewer.buttonCallback = () => AcceptCard(viewed);
        viewer.SetInOutArrowFlipped(viewed.isInDeck);
    }

    private void AcceptCard(Choice card)
    {
        if (Complete(card) is var (incoming, outgoing))
            BackendAPI.DeckController.PutCardIntoDeck(incoming, showDeckNumber, deckToDisplay!.IndexOf(outgoing));
    }

    private void AcceptEmoji(Choice emoji)
    {
        if (Complete(emoji) is var (incoming, outgoing))
            BackendAPI.ProfileController.SelectCustomization((int)CustomizationOptions.Type.Emoji, incoming, outgoing);
    }

    /// <summary>Takes a choice as the second half of an exchange if it can be that, and as the first half otherwise.</summary>
    private (int incoming, int outgoing)? Complete(Choice choice)
    {
        (int, int)? exchange = firstChoice switch
        {
            { isInDeck: true } => (choice.id, firstChoice.id),
            { isInDeck: false } when choice.isInDeck => (firstChoice.id, choice.id),
            _ => null,
        };
        firstChoice = exchange is null ? choice : null;
        UpdateDecks();
        return exchange;
    }

    /// <summary>A card type or an emoji, and the list that it was picked from.</summary>
    private sealed record Choice(int id, bool isInDeck);
}
