using Kelvaro.Shared;
using QZFramework;
using QZFramework.Shared;

namespace Kelvaro;

/// <summary>
/// The deck page: one of the three card decks or the emoji deck, over the library of what could be exchanged into it. The decks
/// are the server's; the page asks for changes and shows what the player's record says.
/// </summary>
public sealed partial class DeckBuildingController : AccountScreen
{
    private const int EmojiDeckNumber = 4;

    public PanelTopMenuController topMenuController = null!;
    public FullScreenCardController fullScreenCardController = null!;
    public SceneObject inDeckWrapper = null!;
    public SceneObject otherCardWrapper = null!;

    /// <summary>1 to 3 for a card deck, 4 for the emojis.</summary>
    [ObservableValue] public int showDeckNumber { get; private set => Set(ref field, value); } = 1;

    [ObservableValue] public bool emojiDeck { get; private set => Set(ref field, value); }

    [ObservableValue] public bool isLibraryEmpty { get; private set => Set(ref field, value); }

    private static bool isOnShow => MainMenuController.instance?.currentPage == MainMenuController.Page.Deck;

    private List<int>? deckToDisplay => showDeckNumber switch
    {
        1 => player.deck1,
        2 => player.deck2,
        3 => player.deck3,
        EmojiDeckNumber => player.emojiDeck,
        _ => null,
    };

    /// <summary>Makes a card that belongs to no match show a card type, and names its object after that.</summary>
    public static void AddCardAction(Card card, int cardId)
    {
        if (GameStateController.instance.GetCardAction(cardId) is not { } template)
            return;

        card.SceneObject.Name = template.GetType().Name;
        card.ShowType(cardId);
    }

    /// <summary>Follows a click on a tab, counted from 0. A card deck becomes the one that is played with.</summary>
    public void SelectDeckNumber(int no)
    {
        firstChoice = null;
        showDeckNumber = no + 1;
        if (showDeckNumber != EmojiDeckNumber)
        {
            BackendAPI.DeckController.UseDeckNumber(showDeckNumber, () =>
            {
                // The player may have gone on to another tab meanwhile.
                if (showDeckNumber == no + 1)
                    ShowUsedDeck();
            });
        }

        UpdateDecks();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        currentFilter = Stage.Platform.Settings.GetInt(FilterKey, NoFilter);
        sortController.callback = SetSortType;
        topMenuController.callback = SelectDeckNumber;
    }

    protected override void OnStart() =>
        MainMenuController.instance?.ObservePropertyByName(nameof(MainMenuController.currentPage), UpdateDecks);

    protected override void Follow()
    {
        showDeckNumber = player.usedDeck;
        ObserveWhole(player, UpdateDecks);

        // The settings choose the language, and with that the order of the names.
        ObserveWhole(Settings.Get(player.playerId), UpdateDecks);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        firstChoice = null;
        fullScreenCardController.Hide();
        ClosePopups();
    }

    private void ShowUsedDeck()
    {
        showDeckNumber = player.usedDeck;
        UpdateDecks();
    }

    // Nothing is built for a page that is out of sight, which spares the menu's start some fifty cards.
    private void UpdateDecks()
    {
        if (!isOnShow || deckToDisplay is not { } deck)
            return;

        emojiDeck = showDeckNumber == EmojiDeckNumber;
        ShowTabs();
        ShowFilter();
        ShowInstruction();

        var library = emojiDeck ? EmojisOutside(deck) : CardsOutside(deck);
        isLibraryEmpty = library.Count == 0;
        UpdateCardList(deck, inDeckWrapper);
        UpdateCardList(library, otherCardWrapper);
    }

    // Selected beforehand, or the bar would report it as a click, and two quick clicks would answer each other for ever.
    private void ShowTabs()
    {
        topMenuController.secondareKeepActiveTab = emojiDeck ? player.usedDeck - 1 : -1;
        topMenuController.currentlySelectedTab = showDeckNumber - 1;
        topMenuController.SetActiveTabNumber(showDeckNumber - 1);
    }
}
