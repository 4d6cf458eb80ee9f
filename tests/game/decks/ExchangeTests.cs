/*
 * Checks how cards and emojis are chosen and exchanged, and when a choice is dropped. An exchange
 * takes two steps: Choose marks an entry in one list, then an entry of the other list is confirmed
 * with "Replace". Tests compare the list on screen with the player's data and count the requests
 * sent, so that an abandoned choice is known not to reach the server. OpenDecks starts at level 5,
 * where four library cards are unlocked.
 */
using Kelvaro.Shared;

namespace Kelvaro.Tests.Decks;

/// <summary>Choosing a deck, and exchanging its cards and emojis.</summary>
public sealed class ExchangeTests : DeckPageTest
{
    [Theory]
    [InlineData("Deck", Knight, "Library", Siren)]
    [InlineData("Library", Siren, "Deck", Knight)]
    public void A_card_replaces_another_in_the_shown_deck_only(string firstList, int first, string secondList, int second)
    {
        var ada = OpenDecks();
        // Deck 2 is shown first, so that a change to deck 1 by mistake would be noticed.
        ada.Click("Deck2");
        Choose(ada, firstList, first);
        Choose(ada, secondList, second, "Replace");

        // The siren takes the knight's exact position, whichever of the two was chosen first.
        Assert.Equal(Balancing.GetDefaultCards().Select(id => id == Knight ? Siren : id), ada.Player.deck2!);
        Assert.Equal(Balancing.GetDefaultCards(), ada.Player.deck1);
        Assert.Equal(ada.Player.deck2!, Ids(ada, "Deck"));
        // The knight joins the unlocked cards, which come first and by name: by id the order would
        // be 1, 5, 23, 52.
        Assert.Equal([Alchemist, Beggar, DodgyDealer, Knight], Ids(ada, "Library")[..4]);
        Assert.DoesNotContain(Entries(ada, "Deck"), entry => entry.isChosen || entry.isDimmed);
    }

    [Fact]
    public void A_chosen_card_shuts_out_the_rest_of_its_list()
    {
        var ada = OpenDecks();
        Choose(ada, "Deck", Knight);
        Assert.Equal([Knight], Entries(ada, "Deck").Where(entry => !entry.isDimmed).Select(entry => entry.id));
        Assert.DoesNotContain(Entries(ada, "Library"), entry => entry.isDimmed);

        // The squire is in the same list as the chosen knight and is dimmed, so a click on it
        // offers no exchange.
        ada.Click("Deck/VanillaSquire");
        Assert.DoesNotContain("Replace", ada.VisibleTexts());

        // Closing the viewer takes back the second choice only.
        Click(ada, "Library", Siren);
        ada.PressKeys(Key.Escape);
        Assert.DoesNotContain("Replace", ada.VisibleTexts());
        Assert.Contains("Choose a card from your collection", ada.VisibleTexts());
        // Neither step was confirmed, so nothing may have been sent.
        Assert.Empty(ada.Requests("PutCardIntoDeck"));
    }

    [Theory]
    [InlineData("Deck/VanillaKnight")]
    [InlineData("CancelExchange")]
    [InlineData("Deck3")]
    [InlineData("EmojiDeck")]
    [InlineData("Escape")]
    public void A_choice_is_dropped_by_a_click_on(string control)
    {
        var ada = OpenDecks();
        Choose(ada, "Deck", Knight);
        // "Escape" is a key and not an object that can be clicked.
        if (control == "Escape")
            ada.PressKeys(Key.Escape);
        else
            ada.Click(control);
        ada.Sync();

        Assert.DoesNotContain(Entries(ada, "Deck"), entry => entry.isChosen || entry.isDimmed);
        Assert.DoesNotContain("Cancel", ada.VisibleTexts());
        // Escape takes back the choice but must not leave the deck page as well.
        Assert.Equal(MainMenuController.Page.Deck, MainMenuController.instance!.currentPage);
    }

    [Fact]
    public void A_locked_card_can_only_be_looked_at_until_its_level_is_reached()
    {
        var ada = OpenDecks(level: 4);
        Click(ada, "Library", Alchemist);
        Assert.Equal("Alchemist", ada.Find("DeckViewer/CardName").Require<Label>().Text);
        Assert.DoesNotContain("Select", ada.VisibleTexts());
        Assert.Contains("Locked: unlocks at level 5", ada.VisibleTexts());
        ada.PressKeys(Key.Escape);

        // The level rises while the page is open, and the card has to unlock without reopening the
        // page.
        Server.Edit(ada.Id, account => account.Xp = Balancing.GetXpForLevel(5));
        ada.Sync();
        Click(ada, "Library", Alchemist);
        Assert.DoesNotContain("Locked: unlocks at level 5", ada.VisibleTexts());
        ada.ClickText("Select");
        ada.Sync();
        Assert.Contains("Choose a card from your deck", ada.VisibleTexts());
    }

    [Fact]
    public void The_last_card_deck_chosen_is_played_with_however_slowly_the_server_answers()
    {
        var ada = OpenDecks();
        var tabs = ada.Find("DeckTabs").Require<PanelTopMenuController>();
        foreach (int tab in (int[])[1, 2, 3])
            tabs.SetActiveTabNumber(tab);
        ada.Sync();

        // Tab numbers start at 0 and decks at 1, so tabs 1 and 2 ask for decks 2 and 3. Tab 3 asks
        // for no deck, and deck 3 stays in use.
        Assert.Equal([2, 3], ada.Requests("UseDeckNumber").Select(request => request[0].To<int>()));
        Assert.Equal((3, 3, 2), (ada.Player.usedDeck, tabs.currentlySelectedTab, tabs.secondareKeepActiveTab));
    }

    [Fact]
    public void Emojis_are_bought_and_then_exchanged_with_two_clicks()
    {
        var ada = OpenDecks();
        ada.Click("EmojiDeck");
        // Emojis 0 to 5 are in the deck, which leaves the twelve from 6 to 17.
        Assert.Equal(Enumerable.Range(6, 12), Ids(ada, "Library"));
        foreach (int emoji in (int[])[13, 10])
        {
            Click(ada, "Library", emoji);
            ada.Advance(0.5);
            ada.Click("DoUnlock");
            ada.Advance(0.5);
        }

        // Bought emojis move to the front, ordered by id and not by purchase: 13 was bought first.
        Assert.Equal([10, 13, 6], Ids(ada, "Library")[..3]);

        // A second click in the library changes the choice; a second click in the deck swaps places.
        foreach (var (list, emoji) in new[] { ("Library", 10), ("Library", 13), ("Deck", 2), ("Deck", 0), ("Deck", 5) })
            Click(ada, list, emoji);
        // 13 replaces 2 and gives 0 1 13 3 4 5, then 0 and 5 swap places.
        Assert.Equal([5, 1, 13, 3, 4, 0], Ids(ada, "Deck"));
        // One request for the exchange and one for the swap; changing the choice from 10 to 13
        // sends none.
        Assert.Equal(2, ada.Requests("SelectCustomization").Count);
    }

    [Fact]
    public async Task The_next_account_sees_nothing_of_the_previous_one()
    {
        await Server.JoinAsync("Bob");
        var client = OpenDecks();
        client.Click("Deck2");
        Choose(client, "Deck", Knight);
        Choose(client, "Library", Siren, "Replace");
        // Leaves an exchange half done, with deck 2 shown, a library card chosen and a deck card
        // clicked, so that the change of account has something to clear.
        Choose(client, "Library", Beggar);
        client.Click("Deck/VanillaSquire");

        client.ChangeAccountTo("Bob");
        Open(client);

        Assert.Equal(0, client.Find("DeckTabs").Require<PanelTopMenuController>().currentlySelectedTab);
        Assert.Equal(Balancing.GetDefaultCards(), Ids(client, "Deck"));
        // Bob is new and has no library card unlocked, so an unlocked one would come from Ada.
        Assert.DoesNotContain(Entries(client, "Library"), entry => entry.isUnlocked || entry.isChosen || entry.isDimmed);
        Assert.Equal(1, client.Player.usedDeck);
    }
}
