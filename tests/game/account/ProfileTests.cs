/*
 * Checks the profile page and the popup that shows a player's profile: statistics, trophy slots
 * and what a visitor may do. The tests change accounts on the server, call Sync and read the texts
 * and slots that result. Slots, OnDisplay and Offered read the trophies from the scene, and the
 * first two take the name of the profile because the page and the popup are laid out alike.
 */
using QZFramework.Shared;

namespace Kelvaro.Tests.Account;

public sealed class ProfileTests : AccountTest
{
    [Fact]
    public async Task The_page_follows_the_players_statistics()
    {
        var bob = await Server.JoinAsync("Bob");
        var ada = World.Join("Ada");
        OpenProfilePage(ada);

        // No wins gives a dash instead of 0%. Two of three is 66.7 and becomes 67%. One of eight
        // is 12.5 and three of eight is 37.5, which go to the even neighbours, 12% and 38%.
        foreach (var (wins, losses, ratio) in new[] { (0, 5, "-"), (2, 1, "67%"), (1, 7, "12%"), (3, 5, "38%") })
        {
            Server.Edit(ada.Id, account => (account.Wins, account.Losses) = (wins, losses));
            ada.Sync();
            Assert.Equal(($"{wins}", ratio), (TextOf(ada, "Wins/Value"), TextOf(ada, "WinRatio/Value")));
        }

        // The rating has a fraction here to show that the page cuts it off: 1234.9 appears as
        // 1234.
        Server.Edit(ada.Id, account => (account.Elo, account.HighestWinStreak, account.Xp) = (1234.9f, 4, 40));
        BackendAPI.CommunityController.ToggleTagged(bob.Id);
        ada.Sync();

        string[] figures = ["Elo/Value", "Streak/Value", "Xp/Amount", "Tagged/Value"];
        Assert.Equal(["1234", "4", "40", "1"], figures.Select(figure => TextOf(ada, $"ProfilePage/{figure}")));
        Assert.Equal(0.25f, ada.Find("ProfilePage/XpBar/Fill").Require<Image>().FillAmount);

        // The profile cuts the rating off, and the portraits, the top bar's among them, round it with halves to even.
        foreach (var (elo, onProfile, onPortraits) in new[] { (1234.9f, "1234", "1235"), (1234.5f, "1234", "1234"),
                     (1235.5f, "1235", "1236") })
        {
            // Both halves are exact in a float, so they are true ties: 1234.5 goes down to 1234
            // and 1235.5 up to 1236.
            Server.Edit(ada.Id, account => account.Elo = elo);
            ada.Sync();
            Assert.Equal((onProfile, onPortraits), (TextOf(ada, "ProfilePage/Elo/Value"), TextOf(ada, "OwnRating/Amount")));
        }
    }

    [Fact]
    public void A_trophy_is_placed_replaced_and_taken_down()
    {
        var ada = World.Join("Ada");
        Award(ada.Id, Trophy.Type.Contest, 0, name: "Gold");
        Award(ada.Id, Trophy.Type.Contest, 1, name: "Silver");
        // Awarded like the others but missing from the choices below, since this kind is not
        // offered for display.
        Award(ada.Id, Trophy.Type.HiddenOxel, 0, name: "Hidden");
        OpenProfilePage(ada);
        // Nothing is placed yet and there are trophies to place, so the slots invite the player to
        // add one.
        Assert.All(Slots(ada), slot => Assert.True(slot.addableImage.Active));

        ada.Click(Slot(ada, 4));
        Assert.Equal(["Gold", "Silver"], Offered(ada));
        // Taking a trophy down is offered only where one hangs, and slot 4 is still empty.
        Assert.DoesNotContain("Empty this slot", ada.VisibleTexts());
        ada.ClickText("Gold");
        ada.Sync();
        Assert.Equal([(4, "Gold")], OnDisplay(ada));

        ada.Click(Slot(ada, 4));
        // Gold already hangs in this slot, so it is no longer among the choices.
        Assert.Equal(["Silver"], Offered(ada));
        ada.ClickText("Silver");
        ada.Sync();
        // Replacing takes Gold off the display, so one entry remains and not two.
        Assert.Equal([(4, "Silver")], OnDisplay(ada));

        ada.Click(Slot(ada, 4));
        Press(ada, "RemoveTrophy");
        Assert.Empty(OnDisplay(ada));
    }

    [Fact]
    public void Each_kind_of_trophy_has_its_own_picture_and_number()
    {
        var ada = World.Join("Ada");
        Award(ada.Id, Trophy.Type.Contest, picture: 2, number: 7, slot: 0);
        Award(ada.Id, Trophy.Type.Saison, picture: 3, number: 1500, slot: 1);
        Award(ada.Id, Trophy.Type.Special, picture: 1, number: 5, slot: 2);
        // A special trophy with picture 40 is expected to wear contest-4, whereas picture 1 has an
        // image of its own. The number 5 of the special trophy before it stays hidden.
        Award(ada.Id, Trophy.Type.Special, picture: 40, slot: 3);
        OpenProfilePage(ada);

        Assert.Equal(
            [("trophies/contest-2", "7"), ("trophies/season-3", "1500"), ("trophies/special-1", ""), ("trophies/contest-4", "")],
            Slots(ada).Take(4).Select(slot => (slot.trophyImage.Sprite!.Name, slot.winAmount.Text)));
        // The four trophies are all on display, so the free slots have nothing left to offer and
        // say so.
        Assert.All(Slots(ada).Skip(4), slot => Assert.True(slot.notAddableImage.Active && !slot.addableImage.Active));
    }

    [Fact]
    public void Another_players_profile_can_only_be_looked_at()
    {
        int bobId = Server.AddPlayer("<b>Bob</b>", elo: 1300);
        Award(bobId, Trophy.Type.Contest, 0, slot: 2, name: "Gold");
        // This one stays unplaced. On a player's own page it would make the free slots addable,
        // which must not happen for a visitor.
        Award(bobId, Trophy.Type.Contest, 1);
        var ada = World.Join("Ada");
        Award(ada.Id, Trophy.Type.Contest, 0, slot: 5, name: "Her own");
        // Ada's own profile goes through the same popup first, trophy choice included, so anything
        // it keeps would show up in Bob's.
        Press(ada, "OwnPortrait");
        Assert.Equal([(5, "Her own")], OnDisplay(ada, "PlayerPopup"));
        ada.Click(Slot(ada, 5, "PlayerPopup"));
        Press(ada, "AddTrophy/Close", "PlayerPopup/Close");

        // The id is passed negated here, while the ranking request at the end carries it as it is.
        MainMenuController.instance!.profilePopup.InitWithPlayerId(-bobId);
        ada.Sync();
        // A change to Ada's own account while Bob's profile is open must not replace his rating of
        // 1300 with her 900.
        Server.Edit(ada.Id, account => account.Elo = 900);
        ada.Click(Slot(ada, 2, "PlayerPopup"));
        ada.Sync();

        Assert.Equal(("<b>Bob</b>", "1300"), (TextOf(ada, "PlayerPopup/PlayerName"), TextOf(ada, "PlayerPopup/Elo/Value")));
        Assert.Equal([(2, "Gold")], OnDisplay(ada, "PlayerPopup"));
        Assert.DoesNotContain(Slots(ada, "PlayerPopup"), slot => slot.notAddableImage.Active || slot.addableImage.Active);
        Assert.False(IsShown(ada, "PlayerPopup/AddTrophy") || IsShown(ada, "PlayerPopup/EditPortrait"));

        // The portrait leads from the profile to the player's place in the ranking, so the popup
        // closes and the community page asks for the entries around Bob.
        Press(ada, "PlayerPopup/Portrait");
        Assert.False(IsShown(ada, "PlayerPopup"));
        Assert.Equal(MainMenuController.Page.Community, MainMenuController.instance.currentPage);
        Assert.Equal(bobId, ada.Requests("GetRankingAround")[^1][0].To<int>());
    }

    private static List<TrophyController> Slots(TestClient client, string profile = "ProfilePage") =>
        client.Find($"{profile}/Slots").GetAllInChildren<TrophyController>();

    /// <summary>
    /// A slot counts as filled while its trophy image is live, so empty slots are left out and the
    /// result pairs slot number with title.
    /// </summary>
    private static IEnumerable<(int, string)> OnDisplay(TestClient client, string profile = "ProfilePage") =>
        from slot in Slots(client, profile)
        where slot.trophyImage.IsLive
        select (slot.trophySlot, slot.title.Text);

    private static IEnumerable<string> Offered(TestClient client) =>
        client.Find("AddTrophy").GetAllInChildren<TrophyController>().Select(choice => choice.title.Text);
}
