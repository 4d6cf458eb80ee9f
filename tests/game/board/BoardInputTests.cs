/*
 * Drives the match board through pointer and events and checks which requests reach the server and
 * what the player sees. Tests that click or bid first bring a match to a wanted phase with At,
 * then act through MatchTable, and read the outcome with Sent, which lists the game events the
 * client has asked for so far. Since that list covers the whole match, a test expects exactly its
 * own events and nothing before them.
 */
using Kelvaro.Shared;

namespace Kelvaro.Tests.Board;

public sealed class BoardInputTests : ClientTest
{
    [Fact]
    public void Raising_a_bid_is_no_click_on_the_card_last_pointed_at()
    {
        // The single card click must stay single: a bid of two coins adds two ChangeCoinsOnCard
        // requests, and a second OnCardClick among them would mean that raising the bid had also
        // clicked the card.
        var table = At(Game.Phase.Recruitment1, ownTurn: true);
        var card = table.Board.offers[3].card!;

        table.Perform(GameEvents.OnCardClick, card.id);
        table.Perform(GameEvents.ChangeCoinsOnCard, 2);

        Assert.Equal([GameEvents.OnCardClick, GameEvents.ChangeCoinsOnCard, GameEvents.ChangeCoinsOnCard], Sent(table));
        Assert.Equal(2, card.coinAmount);
    }

    [Fact]
    public void A_control_that_lies_over_a_lane_keeps_the_click_even_as_it_closes()
    {
        // The cover is drawn above the board and switches itself off in its own click handler. The
        // first click must end there although the lane is free by the time it is handled; the
        // second, at the same lane, proves that the cover was what held it back.
        var table = At(Game.Phase.Deployment, ownTurn: true);
        table.Client.Load("""
            <Scene>
              <Object name="Cover"><Canvas sortOrder="90" /><Image /><Button onClick="#Cover.SetActive(false)" /></Object>
            </Scene>
            """);

        table.Click(table.Board.lanes[0]);
        Assert.Empty(Sent(table));

        table.Click(table.Board.lanes[0]);
        Assert.Equal([GameEvents.OnLaneClick], Sent(table));
    }

    [Fact]
    public void Nothing_is_sent_in_the_opponents_turn()
    {
        var table = At(Game.Phase.Recruitment1, ownTurn: false);

        table.Click(table.Board.offers[0].card!);
        table.Click(table.Board.lanes[2]);

        Assert.Empty(Sent(table));
    }

    [Fact]
    public void The_cursor_is_a_hand_over_what_can_be_chosen_and_nothing_else_takes_a_click()
    {
        // The offer comes first to show that the cursor does change to a hand; only then does the
        // arrow over the coin anchor and the deck's top card mean anything.
        var table = At(Game.Phase.Recruitment1, ownTurn: true);
        var (client, board) = (table.Client, table.Board);

        client.MovePointer(board.offers[0].Transform.ToScreen());
        client.Step();
        Assert.Equal(CursorShape.Hand, client.Window.Cursor);

        client.ClickAt(board.coinAnchor.ToScreen());
        table.Click(board.deckHandler.topCard!);
        Assert.Equal(CursorShape.Arrow, client.Window.Cursor);
        Assert.Empty(Sent(table));
    }

    [Fact]
    public void The_server_can_be_asked_for_its_state_and_for_a_random_move()
    {
        // The client's own coin count is set wrong on purpose, so that Verify after
        // GetBackendState has a difference to find unless the server's state has replaced it.
        var table = At(Game.Phase.Deployment, ownTurn: true);
        var hand = table.Board.playerBottom;
        hand.SetCoinAmount(99, table.Board);

        table.Board.GetBackendState();
        table.Verify();

        table.Board.RequestRandomMove();
        table.Client.Sync();
        Assert.Empty(hand.cards);
    }

    /// <summary>
    /// Takes the second parameter of each GameEvent request, the event's name, in the order of
    /// sending.
    /// </summary>
    private static IEnumerable<string?> Sent(MatchTable table) =>
        table.Client.Requests("GameEvent").Select(parameters => parameters[1].To<string>());

    /// <summary>
    /// Skips until the phase and the player's duty to decide both match, so ownTurn false gives a
    /// moment in that phase in which this client has nothing to decide. Settling comes last, so
    /// that tests point at a board at rest.
    /// </summary>
    private MatchTable At(Game.Phase phase, bool ownTurn)
    {
        var table = MatchTable.Start(World.Join(), World.Join("Bob").Id);
        table.SkipTo(_ => table.Phase == phase && table.MustDecide == ownTurn);
        table.Settle();
        return table;
    }
}
