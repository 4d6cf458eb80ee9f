/*
 * Plays seeded matches to their end through CheckedMatch: 150 for each mode with the invariants
 * tested after every accepted event, then 1000 for each card pool without checks, to count the
 * computer's wins.
 */
using Kelvaro.Shared;

namespace Kelvaro.Tests.Rules;

public class WholeMatchTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Seeded_matches_keep_every_invariant_and_end(bool withComputer)
    {
        for (var seed = 0; seed < 150; seed++)
            Assert.NotEqual(0, new CheckedMatch(CheckedMatch.SetupFor(seed)).PlayOut(withComputer).Referee.WinnerId);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_computer_beats_a_random_player_four_times_in_five(bool withStartingCards)
    {
        // Null makes SetupFor draw both decks from all ids of the catalogue.
        var cardPool = withStartingCards ? Balancing.GetDefaultCards() : null;

        var wins = Enumerable.Range(0, 1000)
            .Select(seed => CheckedMatch.PlayUnchecked(CheckedMatch.SetupFor(seed, cardPool), withComputer: true))
            .Count(match => match.WinnerId == CheckedMatch.Computer);

        Assert.InRange(wins, 800, 1000);
    }
}
