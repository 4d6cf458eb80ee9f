/*
 * Exercises a Game board that follows someone else's lead. The mirror tests build a server-side
 * Table, pass its state text to Boards.Showing and then check what the client board does, or
 * refuses to do, with further events, moves and texts. The tutorial tests start from Tutorial()
 * instead, where ForcePhaseAndPlayer sets the phase and NetworkCommand plays the events within it.
 */
using Kelvaro.Shared;

namespace Kelvaro.Tests.Rules;

/// <summary>The rules as a client runs them: as the server's mirror, and under the tutorial's script.</summary>
public class ClientBoardTests
{
    /// <summary>
    /// These numbers serve both as card types and as card ids: Tutorial adds each type once and
    /// finds the card again under the same number.
    /// </summary>
    private const int Fairy = 26;
    private const int Merchant = 2;
    private const int Bully = 25;

    [Fact]
    public void A_mirror_neither_changes_phase_nor_pays_income_by_itself()
    {
        // The state already contains one income of 3. A mirror that acted on NextPhase itself
        // would pay a second one or leave the phase.
        var board = Boards.Showing(new Table().In(Game.Phase.Recruitment1).In(Game.Phase.Income).Referee.State);

        board.NetworkCommand(GameEvents.NextPhase);

        Assert.Equal((Game.Phase.Income, Table.StartingCoins + 3), (board.currentActivePhase, board.activePlayer.coinAmount));
    }

    [Fact]
    public void A_mirror_that_missed_a_whole_turn_starts_the_same_phase_anew_for_the_other_player()
    {
        var table = new Table().In(Game.Phase.Recruitment1);
        var board = Boards.Showing(table.Referee.State);
        List<string> log = [];
        board.DebugLog = log.Add;

        // Reading the same text again must not start the phase, or the log would hold more than
        // one start. Then only the active player changes while the phase stays equal, so comparing
        // phases alone would miss the turn in between.
        board.DeSerialize(table.Referee.State);
        table.Board.SetActivePlayer(table.You);
        board.DeSerialize(table.Referee.State);

        Assert.EndsWith(
            "Active player: -17",
            Assert.Single(log, line => line.StartsWith("Phase will start", StringComparison.Ordinal)));
    }

    [Fact]
    public void Events_and_moves_that_name_nothing_do_nothing()
    {
        var state = new Table("/ Knight").Deploy("Illusionist").Referee.State;
        var board = Boards.Showing(state);

        // Card and lane 99 do not exist, and nothing is selected for ExecuteSelectedCard. The
        // later moves of card 1 name a real card but an offer or a place in a lane that is not
        // there.
        board.NetworkCommand(GameEvents.OnCardClick, 99);
        board.NetworkCommand(GameEvents.OnLaneClick, 99);
        board.NetworkCommand(GameEvents.ExecuteSelectedCard);
        board.ApplyCardMove(99, (int)Game.Position.Deck, 0, 0, false, false, false);
        board.ApplyCardMove(1, (int)Game.Position.Offer, 4, 0, false, false, false);
        board.ApplyCardMove(1, (int)Game.Position.Lane, 1, positionId: 99, false, false, false);
        board.ApplyCoinMove((int)Game.Position.Player, 17, (int)Game.Position.Card, 99);

        Assert.Equal(state, board.Serialize());
    }

    [Fact]
    public void A_lane_click_handed_to_the_card_action_as_an_event_reaches_the_ability()
    {
        var table = new Table("/ Knight").Deploy("Illusionist").Choose("Knight");
        List<string> log = [];
        table.Board.DebugLog = log.Add;

        // Lanes count from 0, so 2 is the right one and receives the Knight. Lane 99 is answered
        // with true as well, yet the layout shows that it moves nothing.
        Assert.True(table.Board.currentPhaseController.NetworkEvent(GameEvents.OnLaneClick, 2, 0));
        Assert.True(table.Board.currentPhaseController.NetworkEvent(GameEvents.OnLaneClick, 99, 0));

        Assert.Equal("Illusionist / | / | / Knight", table.Layout);
        Assert.Contains("Other player clicked lane Lane Right", log);
    }

    [Fact]
    public void A_used_board_starts_the_next_match_afresh()
    {
        // Leaves something behind in each respect that Initialize has to clear: a resolved lane,
        // cards, a bid, a removed lane and a flag.
        var table = new Table("Knight / | / Bard").WithLaneResolved(0).In(Game.Phase.Recruitment1).Bid("Thief", 2);
        var board = Boards.Showing(table.Referee.State);
        board.TotallyRemoveLane(Lane.Position.Right);
        board.SetFlag(Game.Flag.NoTimer);

        board.Initialize(board.players[17], board.players[-17]);

        Assert.Equal(Boards.Empty().Serialize(), board.Serialize());
        Assert.Equal((Game.CoinCount, 3), (board.coinAmount, board.lanes.Count));
    }

    [Fact]
    public void The_tutorial_plays_events_out_but_changes_phase_only_by_its_script_and_can_roll_back()
    {
        // The income gives own 3 coins, of which 2 go on the Fairy. If the cpu takes the card, own
        // gets the stake back and 2 more, 1 + 2 + 2 = 5, and the cpu falls from 4 to 2.
        var (board, own, cpu) = Tutorial();
        board.ForcePhaseAndPlayer(own, Game.Phase.Income);
        board.ForcePhaseAndPlayer(own, Game.Phase.Recruitment1);
        board.NetworkCommand(GameEvents.CoinsPlusAcceptSelection, Fairy, 2);
        Assert.Equal(Game.Phase.Recruitment1, board.currentActivePhase);

        board.ForcePhaseAndPlayer(cpu, Game.Phase.Recruitment2);
        var saved = board.Serialize();
        board.NetworkCommand(GameEvents.Answer, 0);
        Assert.Equal("Fairy", Table.Names(own.cards));

        // Undoes the pass, so the same offer can be answered the other way. The two removed lanes
        // must not come back with the text.
        board.DeSerialize(saved);
        board.NetworkCommand(GameEvents.Answer, 1);
        Assert.Equal(("", 5, "Fairy", 2), (Table.Names(own.cards), own.coinAmount, Table.Names(cpu.cards), cpu.coinAmount));
        Assert.Single(board.lanes);
    }

    [Fact]
    public void Without_skills_only_the_cards_that_the_tutorial_has_explained_change_strengths()
    {
        var (board, own, _) = Tutorial();
        var fairy = board.GetCardById(Fairy)!;
        fairy.MoveToLane(board.lanes[0], own);

        board.RecalculateStrengths();
        Assert.Equal(4, board.lanes[0].GetLead(own));

        // Overrides NoSkills for this one card, but the lead only goes from 4 to 8 once the
        // strengths are calculated again.
        fairy.tutorialActivateSkill = true;
        board.RecalculateStrengths();
        Assert.Equal(8, board.lanes[0].GetLead(own));
    }

    [Fact]
    public void The_script_leaves_a_card_action_by_first_using_up_the_phase_that_it_put_off()
    {
        var (board, own, cpu) = Tutorial();
        board.GetCardById(Merchant)!.MoveToLane(board.lanes[0], cpu);
        board.GetCardById(Bully)!.MoveToLane(board.lanes[0], own);

        board.ForcePhaseAndPlayer(own, Game.Phase.DeploymentCardAction, board.GetCardById(Bully));
        board.NetworkCommand(GameEvents.OnCardClick, Merchant);
        board.NetworkCommand(GameEvents.ExecuteSelectedCard);
        // Called twice on purpose: during a card action the first call is spent on the phase that
        // the action put off, and the second one brings Recruitment2.
        board.ForcePhaseAndPlayer(cpu, Game.Phase.Recruitment2);
        board.ForcePhaseAndPlayer(cpu, Game.Phase.Recruitment2);

        Assert.Equal(("Bully", Game.Phase.Recruitment2), (Table.Names(board.lanes[0].GetAllCards()), board.currentActivePhase));
    }

    /// <summary>
    /// Builds a board with the middle lane only, so lanes[0] is that lane, and with skills switched
    /// off. Own is the active player and Cpu the waiting one at this moment; the names stay with
    /// them when the turn changes.
    /// </summary>
    private static (Game Board, MatchPlayer Own, MatchPlayer Cpu) Tutorial()
    {
        var board = Boards.Empty(Game.Role.Tutorial);
        board.SetFlag(Game.Flag.NoSkills);
        board.TotallyRemoveLane(Lane.Position.Left);
        board.TotallyRemoveLane(Lane.Position.Right);
        foreach (var (offer, type) in board.offers.Zip([Bully, Fairy, Merchant]))
        {
            // The card has to be on the board before GetCardById can find it and move it to its
            // offer.
            board.AddCardToDeck(type, moveToDeckHandler: false);
            board.GetCardById(type)!.MoveTo(Game.Position.Offer, offer);
        }

        board.waitingPlayer.SetCoinAmount(4, board);
        return (board, board.activePlayer, board.waitingPlayer);
    }
}
