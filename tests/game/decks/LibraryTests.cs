/*
 * Drives the deck page of a test client through its sort, filter and settings controls, then
 * compares the cards the library shows with lists computed from Balancing, CardCatalogue and the
 * language tables. Each test opens a client of its own through the helpers of DeckPageTest, and a
 * test that restarts goes on with the client that Open returns.
 */
using Kelvaro.Shared;

namespace Kelvaro.Tests.Decks;

/// <summary>Sorting and filtering the cards that are not in the deck.</summary>
public sealed class LibraryTests : DeckPageTest
{
    /// <summary>
    /// Each row lists the four cards unlocked at the level OpenDecks starts from, in the order its
    /// sort must give. They have to be the first four of GetUnlockCards, because Skip(4) takes the
    /// remainder as the locked tail.
    /// </summary>
    [Theory]
    [InlineData("SortAZ", Alchemist, Beggar, DodgyDealer, Siren)]
    [InlineData("SortZA", Siren, DodgyDealer, Beggar, Alchemist)]
    [InlineData("SortType", DodgyDealer, Siren, Beggar, Alchemist)]
    [InlineData("SortLatest", Alchemist, DodgyDealer, Siren, Beggar)]
    public void Unlocked_cards_are_sorted_and_locked_ones_follow_by_level_whatever_the_sort(string order, params int[] unlocked)
    {
        var ada = OpenDecks();
        ada.Click("OpenSort");
        ada.Click(order);

        Assert.Equal([.. unlocked, .. Balancing.GetUnlockCards().Skip(4)], Ids(ada, "Library"));
        Assert.All(Entries(ada, "Library").Skip(4), entry => Assert.False(entry.isUnlocked));
    }

    [Theory, MemberData(nameof(Languages))]
    public void The_mark_of_a_filter_stands_clear_of_the_buttons_name(string language)
    {
        var ada = OpenDecks(language: language);
        ada.Click("OpenFilter");
        ada.Click("CardFilter/Score");
        ada.Click("ApplyFilter");
        ada.Step();

        var mark = ada.Find("Filtered").Transform.ScreenRect();
        var name = ada.Find("OpenFilter").GetInChildren<Label>()!.Transform.ScreenRect();
        Assert.False(mark.Overlaps(name), $"{mark} over {name}");
    }

    [Fact]
    public void The_filter_hides_an_effect_time_from_the_library_and_outlasts_a_restart()
    {
        var ada = OpenDecks();
        ada.Click("OpenFilter");
        ada.Click("CardFilter/Score");
        ada.Click("ApplyFilter");
        // Ordered by id on both sides, so that the check is about which cards are left and not
        // about how the library sorts them.
        int[] withoutScore = [.. Ids(ada, "Library").Order()];
        Assert.Equal(Balancing.GetUnlockCards().Where(id => CardCatalogue.Create(id)!.Activates != Card.EffectType.Score).Order(),
            withoutScore);
        Assert.Equal(Balancing.GetDefaultCards(), Ids(ada, "Deck"));

        ada = Open(ada.ComeBackAtLevel(5));
        Assert.Equal(withoutScore, Ids(ada, "Library").Order());

        ada.Click("OpenFilter");
        // The click on Score before the restart took its tick away, and it must still be missing
        // here.
        Assert.False(ada.Find("CardFilter/Score").Find("Tick")!.Active);
        Assert.Contains("Show all", ada.VisibleTexts());
        ada.Click("ClearFilter");
        Assert.Equal(Balancing.GetUnlockCards().Order(), Ids(ada, "Library").Order());

        // Showing them all again is a choice too, and a restart keeps it.
        ada = Open(ada.ComeBackAtLevel(5));
        Assert.Equal(Balancing.GetUnlockCards().Order(), Ids(ada, "Library").Order());
        Assert.False(ada.Stage.Find<DeckBuildingController>()!.isFiltered);
    }

    [Fact]
    public void Names_and_their_order_follow_a_change_of_language()
    {
        var ada = OpenDecks(level: 39, language: "de");
        Assert.Contains("Ritter", ada.VisibleTexts());

        ada.Click("OpenSettings");
        ada.Advance(0.5);
        ada.Click(ada.Stage.Find<SettingsController>()!.language.SceneObject);
        ada.Sync();

        Assert.Contains("You play with this deck. Pick a card to exchange it.", ada.VisibleTexts());
        var names = Entries(ada, "Library").ConvertAll(entry => entry.card.nameObjects[0].Text);
        // A plain alphabetical list matches the whole library if no card is locked, as locked ones
        // would follow by level; hence the high level at the start.
        Assert.Equal(Balancing.GetUnlockCards().Select(id => Language_EN.txt[$"Name_{id}"]).Order(), names);
    }
}
