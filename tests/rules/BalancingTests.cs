/*
 * Checks the progression arithmetic of the shared rules: ratings, levels, unlocks, prices and
 * seeded random numbers. Each test feeds literal numbers to a static function or a fresh
 * generator, so none depends on another or on a board. Owner supplies the level and the owned ids
 * for the customization rows.
 */
using Kelvaro.Shared;
using static Kelvaro.Shared.CustomizationOptions.Type;

namespace Kelvaro.Tests.Rules;

public class BalancingTests
{
    /// <summary>
    /// An even match expects half a win, so 32 points times 0.5 moves 16 either way. Against 1400
    /// the expectation is 1 / (1 + 10) = 0.0909, and 32 * 0.9091 adds 29.09.
    /// </summary>
    [Theory]
    [InlineData(1000, 1000, true, 1016)]
    [InlineData(1000, 1000, false, 984)]
    [InlineData(1000, 1400, true, 1029.09)]
    public void The_rating_moves_by_how_surprising_the_result_was(float own, float other, bool won, float expected) =>
        Assert.Equal(expected, Balancing.GetNewEloAgainst(own, other, won), tolerance: 0.01f);

    /// <summary>
    /// One point less must still give the level below, so for level 1 an experience of -1 has to
    /// answer level 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 30)]
    [InlineData(3, 70)]
    [InlineData(6, 250)]
    public void A_level_begins_exactly_at_its_experience(int level, int xp) =>
        Assert.Equal(
            (xp, level, level - 1),
            (Balancing.GetXpForLevel(level), Balancing.GetLevelForXP(xp), Balancing.GetLevelForXP(xp - 1)));

    [Fact]
    public void Levels_2_to_39_unlock_every_card_but_the_starting_ones_and_the_sellsword()
    {
        // Starts at 0 so that an index in the list is the level itself.
        var unlocked = Enumerable.Range(0, 50).Select(Balancing.GetUnlockCardForLevel).ToList();

        Assert.Equal([-1, 5, 50, -1], [unlocked[1], unlocked[2], unlocked[39], unlocked[40]]);
        Assert.Equal(CardCatalogue.Ids, unlocked.Where(id => id > 0).Concat(Balancing.GetDefaultCards()).Append(10).Order());
    }

    /// <summary>
    /// A null means that GetById finds no such option, as with avatar 20, which neither level 99
    /// nor ownership can help.
    /// </summary>
    [Theory]
    [InlineData(Avatar, 16, 1, false, true)]
    [InlineData(Avatar, 20, 99, true, null)]
    [InlineData(Avatar, 21, 4, true, false)]
    [InlineData(Avatar, 21, 5, true, true)]
    [InlineData(Avatar, 46, 37, true, false)]
    [InlineData(Emoji, 6, 99, false, false)]
    [InlineData(Frame, 2, 99, false, false)]
    [InlineData(Frame, 2, 1, true, true)]
    public void An_option_is_unlocked_when_free_or_owned_and_the_level_suffices(
        CustomizationOptions.Type type, int id, int level, bool owned, bool? unlocked) =>
        Assert.Equal(unlocked, CustomizationOptions.GetById(type, id, new Owner(level, owned ? [id] : []))?.playerHasUnlocked);

    [Theory]
    [InlineData(0, null)]
    [InlineData(2, 30)]
    [InlineData(4, 120)]
    [InlineData(5, null)]
    public void Gaining_a_level_costs_the_missing_experience(int type, int? price) =>
        Assert.Equal(price, PaymentOption.GetOption(type, neededXpForNextLevel: 120)?.price);

    [Fact]
    public void The_seeded_sequence_never_changes()
    {
        var random = new SeededRandom(0);

        Assert.Equal([1559595546, 1755192844], [random.Next(), random.Next()]);
        // int.MinValue has no positive int counterpart, so a seed's absolute value cannot be taken
        // there without a special case.
        Assert.All([42, -7, int.MinValue], seed => Assert.Equal(new Random(seed).Next(1000), new SeededRandom(seed).Next(1000)));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(5, 4)]
    public void A_shuffle_draws_once_for_every_element_but_the_first(int size, int draws)
    {
        // Two generators with one seed stay in step only if they draw equally often, so comparing
        // their next numbers counts the draws of the shuffle.
        var (shuffling, counting) = (new SeededRandom(3), new SeededRandom(3));
        List<int> items = [.. Enumerable.Range(0, size)];

        shuffling.Shuffle(items);
        for (var i = 0; i < draws; i++)
            counting.Next();

        Assert.Equal(counting.Next(), shuffling.Next());
        Assert.Equal(Enumerable.Range(0, size), items.Order());
    }

    private sealed record Owner(int level, int[] Ids) : ICustomizationOwner
    {
        public IEnumerable<int> GetUnlocked(CustomizationOptions.Type type) => Ids;
    }
}
