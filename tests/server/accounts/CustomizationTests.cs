/*
 * Checks the deck and customization operations by sending them as a signed-in player and reading
 * the profile that the server pushes back. ServerTest supplies the server and the players Ada and
 * Bob; DoAsync sends a request that must succeed, AssertRefusedAsync one that must fail with a
 * given reason. Purchases draw on the 300 shards of a new account, so the expected balances depend
 * on what a test buys.
 */
using static Kelvaro.Shared.CustomizationOptions.Type;

namespace Kelvaro.Server.Tests;

public class CustomizationTests : ServerTest
{
    private const int LevelTwoCard = 5;
    private const int StartingCard = 51;

    [Fact]
    public async Task A_card_unlocked_by_a_level_replaces_one_card_of_one_deck()
    {
        // The experience unlocks the card: without it the same operation is refused with
        // NotUnlocked, as the first row of An_unfit_change_is_refused shows.
        Server.Edit(Ada.Id, account => account.Xp = 30);

        await Ada.DoAsync("Deck.PutCardIntoDeck", LevelTwoCard, 2, 14);
        await Ada.DoAsync("Deck.UseDeckNumber", 2);

        // Positions count from 0, so 14 is the last of 15 cards. The decks start alike, which lets
        // the untouched deck 1 supply the other 14.
        Assert.Equal([.. Ada.Profile.deck1![..14], LevelTwoCard], Ada.Profile.deck2);
        Assert.DoesNotContain(LevelTwoCard, Ada.Profile.deck3!);
        Assert.Equal(2, Ada.Profile.usedDeck);
    }

    [Fact]
    public async Task What_was_bought_is_worn_or_can_be_chosen()
    {
        var emojis = Ada.Profile.emojiDeck!.ToList();
        await Ada.DoAsync("Profile.UnlockCustomization", Frame, 1);
        await Ada.DoAsync("Profile.UnlockCustomization", Emoji, 6);
        await AssertRefusedAsync("AlreadyUnlocked", "Profile.UnlockCustomization", Emoji, 6);
        Assert.Equal(1, Ada.Profile.avatarPictureFrame);
        Assert.Equal(emojis, Ada.Profile.emojiDeck);

        await Ada.DoAsync("Profile.SelectCustomization", Frame, 1, -1);
        await Ada.DoAsync("Profile.SelectCustomization", Avatar, 52, -1);
        await Ada.DoAsync("Profile.SelectCustomization", Emoji, 6, 2);
        // The expected deck ends with 5 in slot 0 and 0 in slot 5: choosing an emoji that the deck
        // already holds exchanges two slots instead of doubling it.
        await Ada.DoAsync("Profile.SelectCustomization", Emoji, 0, 5);

        Assert.Equal((100, 1, 52), (Ada.Profile.shards, Ada.Profile.avatarPictureFrame, Ada.Profile.avatarPicture));
        Assert.Equal([5, 1, 6, 3, 4, 0], Ada.Profile.emojiDeck);
        Assert.Equal([1, 6], [.. Ada.Profile.avatarPictureFrameUnlocked!, .. Ada.Profile.emojisUnlocked!]);
    }

    /// <summary>
    /// Card 51 is already in deck 1, yet position 15 must be answered with UnknownPosition, so the
    /// position is judged before the duplicate.
    /// </summary>
    [Theory]
    [InlineData("NotUnlocked", "Deck.PutCardIntoDeck", LevelTwoCard, 1, 0)]
    [InlineData("AlreadyInDeck", "Deck.PutCardIntoDeck", StartingCard, 1, 3)]
    [InlineData("UnknownPosition", "Deck.PutCardIntoDeck", StartingCard, 1, 15)]
    [InlineData("UnknownDeck", "Deck.PutCardIntoDeck", StartingCard, 4, 0)]
    [InlineData("UnknownDeck", "Deck.UseDeckNumber", 0)]
    [InlineData("NotEnoughShards", "Profile.UnlockCustomization", Avatar, 47)]
    [InlineData("NotForSale", "Profile.UnlockCustomization", Avatar, 21)]
    [InlineData("NotForSale", "Profile.UnlockCustomization", Frame, 2)]
    [InlineData("NotForSale", "Profile.UnlockCustomization", 3, 0)]
    [InlineData("NotUnlocked", "Profile.SelectCustomization", Frame, 1, -1)]
    [InlineData("NotInDeck", "Profile.SelectCustomization", Emoji, 0, 9)]
    [InlineData("UnknownSetting", "Profile.ChangeSetting", 9, true)]
    [InlineData("UnknownCountry", "Login.SetPlayerCountry", "<b>")]
    public Task An_unfit_change_is_refused(string reason, string operation, params object[] parameters) =>
        AssertRefusedAsync(reason, operation, parameters);

    [Fact]
    public async Task Shards_are_not_spent_twice_when_requests_race()
    {
        var windows = await Task.WhenAll(Enumerable.Range(0, 4).Select(_ => Server.JoinAsync("Ada")));
        int[] costingAll = [7, 8, 9, 11];

        var refusals = await Task.WhenAll(
            windows.Zip(costingAll, (window, id) => window.TryAsync("Profile.UnlockCustomization", Emoji, id)));
        await Ada.SyncAsync();

        // Each of these emojis costs all 300 shards, so one request wins, but which one is open.
        // Sorting puts the null of the success first.
        Assert.Equal([null, "NotEnoughShards", "NotEnoughShards", "NotEnoughShards"], refusals.Order());
        Assert.Equal((0, 1), (Ada.Profile.shards, Ada.Profile.emojisUnlocked!.Count));
    }
}
