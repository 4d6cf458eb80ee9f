/*
 * Exercises the popup where a player picks an avatar and a frame, and the popup that sells locked
 * ones. OpenChoice brings Ada there through her profile page, and the tests then edit her account
 * on the server and call Sync to let the client catch up. Entries reads the names of the listed
 * entries back from the scene, frames and avatars alike, so one list shows both selections.
 */
using Kelvaro.Shared;

namespace Kelvaro.Tests.Account;

public sealed class PortraitChoiceTests : AccountTest
{
    [Fact]
    public void A_free_avatar_is_worn_and_the_list_stays_where_it_was()
    {
        var ada = OpenChoice();
        ada.Scroll("PicturePopup/Avatars", 30);
        // Measured after scrolling and compared after the choice, so a list that jumps back to its
        // top is noticed.
        var place = ada.Find("Avatar53").Transform.ScreenRect();

        Press(ada, "Avatar53");

        Assert.Equal([0, 53, -1], ada.Requests("SelectCustomization").Single().Select(value => value.To<int>()));
        // Choosing an avatar must leave the selected frame alone, so one entry of each kind is
        // marked.
        Assert.Equal(["Frame0", "Avatar53"], Entries(ada, entry => entry.selectedIndicator.Active));
        Assert.Equal("avatars/clumsy-ogre", ada.Find("Preview/Avatar").Require<Image>().Sprite!.Name);
        Assert.Equal(place, ada.Find("Avatar53").Transform.ScreenRect());
    }

    [Fact]
    public void A_frame_is_bought_with_exactly_its_price_but_not_with_less_and_is_worn_at_once()
    {
        var ada = OpenChoice();
        // One shard short of the price of 100. The popup still opens, but pressing its button must
        // send nothing, and it is then declined.
        Server.Edit(ada.Id, account => account.Shards = 99);
        ada.Sync();
        Press(ada, "Frame1", "DoUnlock", "UnlockPopup/Decline");
        Assert.Empty(ada.Requests("UnlockCustomization"));

        Server.Edit(ada.Id, account => account.Shards = 100);
        ada.Sync();
        Assert.True(IsShown(ada, "Frame1/Price"));
        Press(ada, "Frame1", "DoUnlock");
        Assert.Equal(0, ada.Player.shards);
        Assert.False(IsShown(ada, "DoUnlock") || IsShown(ada, "Frame1/Price"));
        Assert.Equal(1, ada.Player.avatarPictureFrame);
        Assert.Equal(["Frame1", $"Avatar{ada.Player.avatarPicture}"], Entries(ada, entry => entry.selectedIndicator.Active));
        // The purchase itself puts the frame on, so no separate request to select it may follow.
        Assert.Empty(ada.Requests("SelectCustomization"));
    }

    [Fact]
    public void Levels_and_gifts_decide_what_is_listed()
    {
        var ada = OpenChoice();
        // Level 5 is the starting point, so that the step to level 6 and the gifts are what makes
        // the lists differ.
        Server.Edit(ada.Id, account => account.Xp = Balancing.GetXpForLevel(5));
        ada.Sync();
        var before = Entries(ada, _ => true);

        Server.Edit(ada.Id, account =>
        {
            account.Xp = Balancing.GetXpForLevel(6);
            account.Unlocked[(int)CustomizationOptions.Type.Avatar].Add(16);
            account.Unlocked[(int)CustomizationOptions.Type.Frame].Add(2);
        });
        ada.Sync();

        var after = Entries(ada, _ => true);
        // Avatar16 is not expected among the new names although it was given. Except also hides
        // repeats, so an entry listed twice is caught only by the check for distinct names below.
        Assert.Equal(["Frame2", "Avatar21"], after.Except(before));
        Assert.Distinct(after);
    }

    [Fact]
    public void The_unlock_popup_shows_only_what_it_was_last_opened_for()
    {
        // The cases run in turn on one popup that is not closed in between. The last two expect no
        // picture, so one left over from the avatar before them would show.
        var ada = World.Join("Ada");
        (CustomizationOptions Option, string[] Pictures)[] cases =
        [
            (new(CustomizationOptions.Type.Emoji, 11), ["emojis/greedy"]),
            (new(CustomizationOptions.Type.Avatar, 47), ["avatars/demon"]),
            (new(CustomizationOptions.Type.Frame, 9), []),
            (new(CustomizationOptions.Type.Emoji, 99), []),
        ];

        foreach (var (option, pictures) in cases)
        {
            UnlockController.instance.StartWith(option);
            var shown = ada.Find("UnlockPopup/Showcase").GetAllInChildren<Image>().Select(image => image.Sprite!.Name);
            // These two images are set aside before comparing, so only the picture of the option
            // itself counts.
            Assert.Equal(pictures, shown.Except(["ui/rounded", "board/rays"]));
        }
    }

    private static List<string> Entries(TestClient client, Func<SelectableFrameController, bool> test) =>
        client.Find("PicturePopup").GetAllInChildren<SelectableFrameController>()
            .Where(test).Select(entry => entry.SceneObject.Name).ToList();

    private TestClient OpenChoice()
    {
        var ada = World.Join("Ada");
        OpenProfilePage(ada);
        Press(ada, "EditPortrait");
        return ada;
    }
}
