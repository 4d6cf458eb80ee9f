/*
 * Walks through deck building and the level map and calls Look at each state. Both tests join
 * through JoinAtLevel, since the level decides which cards are unlocked and which island is shown.
 * The steps build on each other, so a choice or filter made early affects later looks.
 */
using Kelvaro.Shared;

namespace Kelvaro.Tests.Decks;

/// <summary>Looks at deck building and the level map.</summary>
public sealed class DeckTour : ClientTest
{
    [Theory]
    [InlineData("en", 0, 0)]
    [InlineData("de", 0, 0)]
    [InlineData("fr", 0, 0)]
    [InlineData("de", 520, 1100)]
    public void Deck_building_is_legible(string language, int width, int height)
    {
        // A width of 0 stands for no window size of its own.
        var ada = JoinAtLevel(14, language, width > 0 ? (width, height) : null);
        ada.Click("DeckTab");
        ada.Look("decks");

        ada.Click("Deck/VanillaKnight");
        ada.Look("decks-viewer");
        // The same button serves both halves of an exchange: here it chooses the knight, and after
        // the alchemist is opened it completes the exchange.
        ada.Click("DeckViewer/Choose");
        ada.Look("decks-chosen");
        ada.Click("Library/DeploymentAlchemist");
        ada.Look("decks-exchange");
        ada.Click("DeckViewer/Choose");

        foreach (int page in (int[])[1, 2])
        {
            // The scrolling adds up, so the second look is ten notches down.
            ada.Scroll("Library", 5);
            ada.Look($"decks-locked-{page}");
        }

        var locked = ada.Find("DeckPage/Library").GetAllInChildren<DeckEntry>().First(entry => !entry.isUnlocked);
        ada.Click(ada.ScrollTo(locked.SceneObject));
        ada.Look("decks-locked-viewer");
        ada.PressKeys(Key.Escape);

        ada.Click("OpenSort");
        ada.Look("decks-sort");
        ada.PressKeys(Key.Escape);

        ada.Click("OpenFilter");
        ada.Look("decks-filter");
        // The filter's objects are found by the names of the enum's members, so a new member needs
        // an object of the same name.
        foreach (string effectTime in Enum.GetNames<Card.EffectType>())
            ada.Click($"CardFilter/{effectTime}");
        ada.Click("ApplyFilter");
        ada.Look("decks-empty");

        ada.Click("EmojiDeck");
        ada.Click("Deck/laugh");
        ada.Look("decks-emojis");
    }

    [Theory, MemberData(nameof(Languages))]
    public void The_level_map_is_legible(string language)
    {
        var ada = JoinAtLevel(8, language);
        ada.Look("map-meadow");

        // The experience changes while the map is open, so the step to level 9 plays out before
        // the two looks.
        Server.Edit(ada.Id, account => account.Xp = Balancing.GetXpForLevel(9));
        ada.Look("map-reveal", afterSeconds: 2.3);
        ada.Look("map-lore", afterSeconds: 2);

        foreach (var (island, level) in new[] { ("desert", 16), ("frost", 27), ("ember", 39) })
        {
            // Coming back returns the client to use from here on, so the variable has to be
            // replaced.
            ada = ada.ComeBackAtLevel(level);
            ada.Look($"map-{island}");
        }
    }

    private TestClient JoinAtLevel(int level, string language, (int, int)? window = null) =>
        World.Join("Ada", language, window: window).ComeBackAtLevel(level);
}
