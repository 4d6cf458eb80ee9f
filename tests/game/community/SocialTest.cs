namespace Kelvaro.Tests.Community;

/// <summary>Fills the server with other players, and reads the lists that show them.</summary>
public abstract class SocialTest : ClientTest
{
    private static readonly string[] Names =
    [
        "Brannoch", "Cressida", "Dunstan", "Elowen", "Fenwick", "Samira سميرة", "Hob", "Noa נועה", "Jory",
        "Wilhelmina Weatherby",
    ];

    protected static void OpenPage(TestClient client, string button)
    {
        client.Click(button);
        client.Advance(0.6);
    }

    protected static void OpenTab(TestClient client, string tab)
    {
        client.Click(tab);
        client.Sync();
    }

    /// <summary>What each of the labels of one name reads in a list, scrolled into view or not.</summary>
    protected static List<string> Column(TestClient client, string list, string label) =>
    [
        .. client.Find(list).GetAllInChildren<Label>()
            .Where(shown => shown.SceneObject.Name == label).Select(shown => shown.PlainText),
    ];

    protected static List<string> ListedNames(TestClient client) => Column(client, "Players/Content", "Name");

    protected static List<CommunityRowController> Rows(TestClient client) =>
        client.Find("Players/Content").GetAllInChildren<CommunityRowController>();

    /// <summary>An object in the row of a player, whether it is shown or not.</summary>
    protected static SceneObject InRow(TestClient client, int playerId, string part) =>
        Rows(client).Single(row => row.playerId == playerId).SceneObject.Subtree().First(candidate => candidate.Name == part);

    protected static void ClickInRow(TestClient client, int playerId, string part)
    {
        client.Click(client.ScrollTo(InRow(client, playerId, part)));
        client.Sync();
    }

    /// <summary>Players who never sign in, best first. A newcomer ranks right after the first <paramref name="above"/>.</summary>
    protected List<int> AddRanked(int above, int below = 0) =>
    [
        .. Enumerable.Range(0, above + below).Select(place => Server.AddPlayer(
            place < Names.Length ? Names[place] : $"Knight {place + 1}", 1000 + 7 * (above - place) - (place < above ? 0 : 7))),
    ];

    protected void AddContestResults(int playerId, int wins, int losses) => Server.Use(backend =>
    {
        for (int match = 0; match < wins + losses; match++)
            backend.Contests.Record(playerId, didWin: match < wins, double.MaxValue);
    });

    protected void Tag(int playerId, params int[] others) =>
        Server.Use(backend => Array.ForEach(others, other => backend.Tags.Toggle(playerId, other)));

    protected void Say(int authorId, int otherId, string text)
    {
        Server.Wait(1);
        Server.Use(backend => backend.Chats.Write(authorId, otherId, text));
    }

    protected void PassDays(int days) => World.Clock.Advance(TimeSpan.FromDays(days));
}
