/*
 * Follows a turn through income, bidding, the opponent's answer and deployment, checking phases,
 * coins and the moves reported. Most tests go on from one Table that already stands in
 * Recruitment1, with 5 coins for each player; Bid and Play send it events, and Coins gives the
 * purses with the own one first. The deal is tested on a referee built directly from two decks.
 */
using Kelvaro.Server;
using Kelvaro.Shared;

namespace Kelvaro.Tests.Rules;

public class TurnTests
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so tests can change the table without
    /// affecting one another.
    /// </summary>
    private readonly Table table = new Table().In(Game.Phase.Recruitment1);

    [Fact]
    public void The_deal_mixes_both_decks_and_pays_the_first_income()
    {
        var board = new MatchReferee(new MatchSetup(7, new(1000, [1, 2, 3]), new(1001, [3, 4, 5]))).Board;

        Assert.Equal((Game.Phase.Income, 1000), (board.currentActivePhase, board.activePlayer.playerId));
        // Only the first player has received the income of 3, which makes 6; the second still has
        // the 4 coins dealt.
        Assert.Equal([6, 4], board.players.Values.Select(seat => seat.coinAmount));
        Assert.Equal([1, 2, 3, 3, 4, 5],
            board.offers.Select(offer => offer.card!).Concat(board.deckHandler.cards).Select(card => card.cardAction.Id).Order());
        // Six cards fill the four offers and leave two in the deck, of which only the second is
        // flipped.
        Assert.Equal([false, true], board.deckHandler.cards.Select(card => card.isFlipped));
    }

    /// <summary>
    /// Both 0 and 2 count as passing. The bidder pays 5 - 2 = 3, the opponent keeps 5, and the
    /// Bishop fills the empty offer.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void Passing_gives_the_bidder_the_card_and_the_supply_the_bid(int answer)
    {
        table.Bid("Watchman", coins: 2).Play(GameEvents.Answer, answer);

        Assert.Equal("Watchman", Table.Names(table.Me.cards));
        Assert.Equal((3, 5), table.Coins);
        Assert.Equal(table["Bishop"], table.Board.offers[0].card);
    }

    [Fact]
    public void Taking_pays_the_bidder_and_the_taker_deploys_and_still_has_the_next_turn()
    {
        // The bidder gets the stake back and the same from the taker, 3 + 2 + 2 = 7, and the taker
        // falls to 3. The income then raises the taker to 6, which shows whose turn it is.
        table.Bid("Watchman", coins: 2).Play(GameEvents.Answer, 1).Play(GameEvents.OnLaneClick, 1);
        Assert.Equal(("/ | / Watchman", (7, 3)), (table.Layout, table.Coins));

        table.Play(GameEvents.NextPhase);
        Assert.Equal((Game.Phase.Income, (7, 6)), (table.Referee.Phase, table.Coins));
    }

    [Fact]
    public void An_opponent_who_cannot_pay_is_not_asked()
    {
        // With 2 coins the opponent cannot match 3, so the answer phase is skipped.
        table.WithCoins(5, 2).Bid("Watchman", coins: 3);

        Assert.Equal((Game.Phase.Deployment, table.Me), (table.Referee.Phase, table.Board.activePlayer));
    }

    [Fact]
    public void A_bid_goes_as_far_as_the_coins_and_returns_when_another_card_is_picked()
    {
        // The extreme amounts are cut to what the player has and to an empty card, and must not
        // overflow when added. Moving to the Watchman first returns the Thief's 4 coins, so 5 - 2
        // = 3 remain.
        table.Play(GameEvents.OnCardClick, table["Thief"].id).Play(GameEvents.ChangeCoinsOnCard, int.MaxValue);
        Assert.Equal((0, 5), (table.Me.coinAmount, table["Thief"].coinAmount));

        table.Play(GameEvents.ChangeCoinsOnCard, int.MinValue).Play(GameEvents.ChangeCoinsOnCard, 4);
        table.Play(GameEvents.CoinsPlusAcceptSelection, table["Watchman"].id, 2);
        Assert.Equal((3, 0, 2), (table.Me.coinAmount, table["Thief"].coinAmount, table["Watchman"].coinAmount));
    }

    [Fact]
    public void A_player_without_a_coin_goes_without_a_recruitment() =>
        Assert.Equal(Game.Phase.ActivePlayerChanged, new Table().WithCoins(0, 5).In(Game.Phase.Recruitment1).Referee.Phase);

    [Fact]
    public void Only_a_decision_starts_a_new_step()
    {
        // Picking a card and moving coins can still be taken back, so the step stays at 0 until
        // the bid is accepted.
        table.Play(GameEvents.OnCardClick, table["Thief"].id).Play(GameEvents.ChangeCoinsOnCard, 1);
        Assert.Equal(0, table.Referee.Step);

        Assert.Equal(1, table.Play(GameEvents.AcceptSelection).Referee.Step);
    }

    [Fact]
    public void Moves_are_reported_in_the_order_in_which_they_happen()
    {
        table.Bid("Watchman", coins: 1).Play(GameEvents.Answer, 0);

        // Player 17 puts a coin on card 1, the pass sends it on from there, the card goes to the
        // bidder, and only then does card 5 fill the first offer.
        Assert.Equal(
            [
                new CoinMove(3, 17, 7, 1),
                new CoinMove(7, 1, 5, 0),
                new CardMove(1, 3, 17, 0, true, false, false),
                new CardMove(5, 2, 0, 0, true, false, false),
            ],
            table.Referee.TakeMoves());
    }
}
