namespace Kelvaro.Tests.Decks;

/// <summary>What the tests of deck building have in common.</summary>
public abstract class DeckPageTest : ClientTest
{
    protected const int Alchemist = 1, DodgyDealer = 5, Siren = 22, Beggar = 23, Knight = 52;

    /// <summary>At level 5 the library holds the dodgy dealer, the siren, the beggar and the alchemist.</summary>
    protected TestClient OpenDecks(int level = 5, string language = "en") =>
        Open(World.Join("Ada", language).ComeBackAtLevel(level));

    protected static TestClient Open(TestClient client)
    {
        client.Click("DeckTab");
        client.Advance(0.4);
        return client;
    }

    protected static List<DeckEntry> Entries(TestClient client, string list) =>
        client.Find($"DeckPage/{list}").GetAllInChildren<DeckEntry>();

    protected static int[] Ids(TestClient client, string list) => [.. Entries(client, list).Select(entry => entry.id)];

    /// <summary>Clicks an entry of "Deck" or "Library".</summary>
    protected static void Click(TestClient client, string list, int id)
    {
        client.Click(client.ScrollTo(Entries(client, list).Single(entry => entry.id == id).SceneObject));
        client.Sync();
    }

    protected static void Choose(TestClient client, string list, int id, string button = "Select")
    {
        Click(client, list, id);
        client.ClickText(button);
        client.Sync();
    }
}
