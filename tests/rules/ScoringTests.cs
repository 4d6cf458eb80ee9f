/*
 * Checks how lanes are won and how a match is decided. Each test lays out a Table and enters the
 * Score phase, where the referee either passes on by itself, waits for AnimationOver before it
 * counts a castle, or names the winner. NextPhase then leads to the next full lane or to the other
 * player.
 */
using Kelvaro.Shared;

namespace Kelvaro.Tests.Rules;

public class ScoringTests
{
    /// <summary>
    /// Four cards fill one side of a lane. It has to be a constant because attributes use it.
    /// </summary>
    private const string Four = "Squire Squire Squire Squire";

    /// <summary>
    /// The second row is full but equal in strength. In the third, four flipped cards count nothing
    /// and so tie with an empty side.
    /// </summary>
    [Theory]
    [InlineData("Knight Knight Knight / Squire Squire Squire")]
    [InlineData($"{Four} / Knight Innkeeper")]
    [InlineData("~Squire ~Squire ~Squire ~Squire /")]
    public void A_lane_that_is_not_full_or_is_tied_stays_open(string layout) =>
        Assert.Equal(Game.Phase.ActivePlayerChanged, new Table(layout).In(Game.Phase.Score).Referee.Phase);

    [Fact]
    public void The_stronger_side_takes_the_castle_even_if_the_other_filled_the_lane_and_a_tied_lane_blocks_nothing()
    {
        var table = new Table($"~Bard ~Bard ~Bard ~Bard / | {Four} / Knight Knight").In(Game.Phase.Score);
        Assert.Equal(0, table.You.alreadyScoredLanes);

        // Either player may report the end of the animation, even the one who is not active, but
        // only the first report counts.
        Assert.True(table.Referee.Apply(table.You.playerId, GameEvents.AnimationOver));
        Assert.False(table.Referee.Apply(table.Me.playerId, GameEvents.AnimationOver));
        table.Play(GameEvents.NextPhase);

        Assert.Equal([0, table.You.playerId, 0], table.Board.allLanes.Select(lane => lane.wonByPlayerId));
        Assert.Equal((Game.Phase.ActivePlayerChanged, table.You), (table.Referee.Phase, table.Board.activePlayer));
    }

    [Fact]
    public void Lanes_close_one_at_a_time_and_two_castles_win()
    {
        // Two lanes are full at once, yet each needs its own AnimationOver, so after the first
        // there is one castle and no winner.
        var table = new Table($"{Four} / | / | {Four} /").In(Game.Phase.Score).Play(GameEvents.AnimationOver);
        Assert.Equal((1, 0), (table.Me.alreadyScoredLanes, table.Referee.WinnerId));

        table.Play(GameEvents.NextPhase).Play(GameEvents.AnimationOver);
        Assert.Equal(table.Me.playerId, table.Referee.WinnerId);
    }

    /// <summary>
    /// The first row leads in two lanes and wins without a coin. The others lead in one lane each:
    /// 6 coins beat 5, and at 5 to 5 the win goes to -17.
    /// </summary>
    [Theory]
    [InlineData("Knight / | Squire / | / Knight", 0, 17)]
    [InlineData("Knight / | / Squire", 6, 17)]
    [InlineData("Knight / | / Squire", 5, -17)]
    public void Without_cards_to_recruit_castles_decide_then_coins_then_moving_second(string layout, int myCoins, int winner) =>
        Assert.Equal(winner, new Table(layout, pile: "").WithCoins(myCoins, 5).In(Game.Phase.Score).Referee.WinnerId);

    [Fact]
    public void A_match_whose_cards_keep_returning_to_the_pile_ends_at_the_turn_limit()
    {
        // Alone in its lane, an Alchemist has to destroy itself.
        var referee = new Table(pile: "Alchemist Alchemist").In(Game.Phase.Recruitment1).Referee;
        // The bound lets a missing turn limit fail the assertion below instead of looping forever.
        for (var move = 0; move < 10 * Game.MaxTurns && !referee.IsOver; move++)
            referee.PlayRandomMove();

        Assert.Equal((true, Game.MaxTurns), (referee.IsOver, referee.Turn));
    }
}
