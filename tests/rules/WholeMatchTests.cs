using Kelvaro.Server;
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
        var wins = Enumerable.Range(0, 1000).Count(seed =>
        {
            var referee = new MatchReferee(CheckedMatch.SetupFor(seed, withStartingCards ? Balancing.GetDefaultCards() : null));
            while (!referee.IsOver)
            {
                if (referee.ActivePlayerId == CheckedMatch.Computer && referee.NextComputerEvent() is { } chosen)
                    Assert.True(referee.Apply(chosen));
                else
                    referee.PlayRandomMove();
            }

            return referee.WinnerId == CheckedMatch.Computer;
        });

        Assert.InRange(wins, 800, 1000);
    }
}
