/*
 * Checks the text form of a game state, which Serialize writes and DeSerialize reads: sections
 * parted by number signs, values by commas. Most tests alter one section of Example, or take texts
 * from a played match, and compare what a board writes back with what it read. A sound text must
 * replace whatever the board showed before, and a damaged one must leave it untouched. The last
 * tests cover what a client derives from a text, such as prices and possible targets.
 */
using Kelvaro.Shared;

namespace Kelvaro.Tests.Rules;

public class StateTextTests
{
    /// <summary>
    /// Section 0 lists the cards in pairs, 1 has the phase data and the lane mask, 2 the seats, 3
    /// and 4 each player's coins and hand, 5 to 7 the lanes. A lane begins with its winner, or 0,
    /// followed by each player's id, number of cards, and the cards with their flipped mark.
    /// </summary>
    private const string Example = "51,51,2,2,12,12,28,28,3,3,4,4,6,6#2,17,8,-1,0,0,0,7#2,17,-17#3,51#4#"
        + "0,17,1,2,0,-17,0#0,17,0,-17,1,12,1#0,17,0,-17,0#28#3#4#0#6#0#";

    [Fact]
    public void A_state_is_read_and_written_back_unchanged()
    {
        // Card 9 is not in Example, so it has to be gone after the read.
        var board = Boards.Empty();
        board.AddCardToDeck(9, moveToDeckHandler: true);

        board.DeSerialize(Example);

        Assert.Equal(Example, board.Serialize());
        Assert.Null(board.GetCardById(9));
        Assert.Equal(Game.Phase.Recruitment1, board.currentActivePhase);
        Assert.Equal((3, 4), (board.activePlayer.coinAmount, board.waitingPlayer.coinAmount));
        Assert.Equal("Merchant ~Thief", Table.Names(board.allLanes.SelectMany(lane => lane.GetAllCards())));
        Assert.Equal([28, 3, 4], board.allCards.Where(card => card.orangeBorderActive).Select(card => card.id));
    }

    /// <summary>
    /// A won lane may be written as the winner alone or with two empty sides, and each form is
    /// written back as it was read.
    /// </summary>
    [Theory]
    [InlineData("17", 17)]
    [InlineData("-17,17,0,-17,0", -17)]
    public void A_won_lane_counts_a_castle_and_closes_until_a_replay_steps_back(string section, int winner)
    {
        var board = Boards.Showing(Example);

        board.DeSerialize(With(5, section));
        Assert.Equal((1, 2), (board.players[winner].alreadyScoredLanes, board.lanes.Count));
        Assert.Empty(board.allLanes[0].GetAllCards());
        Assert.Equal(With(5, section), board.Serialize());

        // The earlier text says that nobody has won the lane, so reading it must open the lane
        // again and bring its card back.
        board.DeSerialize(Example);
        Assert.Equal((Example, 3), (board.Serialize(), board.lanes.Count));
    }

    /// <summary>
    /// Among the rows are numbers that fit an int but are far too large as a count, one that does
    /// not fit at all, and "6#6", which adds a section and shifts those after it.
    /// </summary>
    [Theory]
    [InlineData(0, "51,51,2")]
    [InlineData(0, "33,51")]
    [InlineData(0, "51,51,2,51")]
    [InlineData(1, "2,17,8,-1,0,0,0")]
    [InlineData(1, "12,17,8,-1,0,0,0,7")]
    [InlineData(1, "5,17,8,-1,0,0,0,7")]
    [InlineData(1, "4,17,8,-1,0,0,0,7")]
    [InlineData(2, "2000000000,17,-17")]
    [InlineData(3, "")]
    [InlineData(3, "2000000000")]
    [InlineData(4, "-1")]
    [InlineData(5, "0,17,2000000000,2,0,-17,0")]
    [InlineData(6, "0,17,-1,-17,0")]
    [InlineData(7, "0,17,0")]
    [InlineData(8, "")]
    [InlineData(12, "six")]
    [InlineData(12, "99999999999")]
    [InlineData(12, "6#6")]
    [InlineData(13, "28,2")]
    [InlineData(13, "28,2000000000,0")]
    public void A_damaged_state_is_logged_and_changes_nothing(int index, string section)
    {
        // Starts from a state unlike Example, so that a partly applied text would show.
        var board = Boards.Showing(new Table("Knight / Bard").In(Game.Phase.Recruitment1).Referee.State);
        var before = board.Serialize();
        List<string> log = [];
        board.DebugLog = log.Add;

        Assert.False(board.DeSerialize(With(index, section)));

        // The flag must be down again after a refusal too, or the board would go on as if it were
        // still reading.
        Assert.Equal((before, false), (board.Serialize(), board.duringDeserialization));
        Assert.Contains("damaged", Assert.Single(log));
    }

    [Fact]
    public void No_mangled_state_makes_the_reader_fail()
    {
        var random = new SeededRandom(1);
        var board = Boards.Empty(bottomId: CheckedMatch.Person, topId: CheckedMatch.Computer);
        for (var seed = 0; seed < 100; seed++)
        {
            var referee = new CheckedMatch(CheckedMatch.SetupFor(seed)).Referee;
            for (; !referee.IsOver; referee.PlayRandomMove())
            {
                var sections = StateText.Read(referee.State);
                var victim = random.Pick(sections.FindAll(section => section.Count > 0))!;
                // Next(34) - 2 gives -2 to 31, so the number may turn out invalid, point to
                // something else or even stay the same. For that reason the result of the read is
                // not checked.
                victim[random.Next(victim.Count)] = random.Next(34) - 2;
                board.DeSerialize(StateText.Write(sections));
            }

            // Whatever nonsense came before, a sound text puts the board right. Only a removed lane stays removed.
            board.DeSerialize(referee.State);
            // Leaves out the first two sections, since the lane mask stands in the second. The
            // board is shared by all the seeds, so a lane once removed by a mangled mask is
            // missing from then on.
            Assert.Equal(referee.State.Split('#')[2..], board.Serialize().Split('#')[2..]);
        }
    }

    [Fact]
    public void Any_state_can_follow_any_other()
    {
        var referee = new CheckedMatch(CheckedMatch.SetupFor(5)).Referee;
        List<string> states = [];
        // States with queued deployments are left out: a full read empties the queue, so they
        // could not be written back unchanged.
        for (; !referee.IsOver; referee.PlayRandomMove())
            states.AddRange(referee.Board.deploymentsToCompute.Count == 0 ? [referee.State] : []);
        // Mixes the states so that the reader has to jump between distant points of the match; the
        // fixed seed keeps a failure repeatable.
        new SeededRandom(1).Shuffle(states);
        var board = Boards.Empty(bottomId: CheckedMatch.Person, topId: CheckedMatch.Computer);

        Assert.All(states, state => Assert.Equal((true, state), (board.DeSerialize(state), board.Serialize())));
    }

    [Fact]
    public void A_lane_missing_from_the_mask_is_removed_and_a_full_read_empties_the_queue()
    {
        // Mask 5 is binary 101, which keeps the left and the right lane, where Example's 7 keeps
        // all three. The 12 behind it is a queued deployment.
        var board = Boards.Showing(With(1, "2,17,8,-1,0,0,0,5,12"));

        Assert.Equal([Lane.Position.Left, Lane.Position.Right], board.lanes.Select(lane => lane.position));
        Assert.Empty(board.deploymentsToCompute);
    }

    [Fact]
    public void The_deal_numbers_its_coins_and_a_read_tops_the_supply_up_with_unnumbered_ones()
    {
        var board = Boards.Empty();
        Assert.Equal(Enumerable.Range(1, Game.CoinCount), board.allCoins.Select(coin => coin.id));

        // The purses need 120 + 90 = 210 coins, ten more than were dealt. Those ten are appended
        // after the numbered coins with id 0.
        var rich = Example.Split('#');
        (rich[3], rich[4]) = ("120,51", "90");
        Assert.True(board.DeSerialize(string.Join('#', rich)));

        Assert.Equal((120, 90), (board.players[17].coinAmount, board.players[-17].coinAmount));
        Assert.Equal(Enumerable.Repeat(0, 10), board.allCoins.Skip(Game.CoinCount).Select(coin => coin.id));
    }

    [Fact]
    public void A_client_works_out_the_price_of_a_bid_itself()
    {
        var state = new Table("Bard /").In(Game.Phase.Recruitment1).Bid("Thief", 3).Referee.State;

        var answer = Boards.Showing(state).GetPhaseController<PhaseController3RecruitmentOther>();

        // The bid is 3 but costs 4, one more than the stake, and the client has to arrive at this
        // from the text.
        Assert.Equal((3, 4), (answer.coindBid, answer.coinsToPay));
    }

    [Fact]
    public void A_client_offers_the_lanes_once_a_card_to_move_is_confirmed()
    {
        var table = new Table("/ Knight").Deploy("Illusionist");

        // Both texts come from the same table, so this one has to be taken before
        // ExecuteSelectedCard moves the action on.
        var selected = table.Play(GameEvents.OnCardClick, 1).Referee.State;
        var confirmed = table.Play(GameEvents.ExecuteSelectedCard).Referee.State;

        Assert.EndsWith("#8,1,-1,8,1,1#", confirmed);
        Assert.Equal((false, true), (Boards.Showing(selected).laneSelectionState, Boards.Showing(confirmed).laneSelectionState));
    }

    [Fact]
    public void A_client_that_joins_after_the_commander_destroyed_itself_still_finds_its_targets()
    {
        // The Commander has left its lane when this board is first built, so the board cannot find
        // the action's targets by way of a card in play.
        var board = Boards.Showing(new Table("Squire / Knight").Deploy("Commander").Choose("Commander").Referee.State);

        Assert.Equal("Knight", Table.Names(board.allCards.Where(card => card.orangeBorderActive)));
    }

    /// <summary>
    /// Replaces one section of Example, counted from 0. The text is not checked, which lets the
    /// tests pass in damaged ones.
    /// </summary>
    private static string With(int index, string section)
    {
        var sections = Example.Split('#');
        sections[index] = section;
        return string.Join('#', sections);
    }
}
