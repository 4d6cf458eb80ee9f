/*
 * Checks abilities that work without being deployed: on lane sums, income, bids and the top of the
 * pile. The layout puts the cards straight into the lanes, and In starts the phase of my turn in
 * which the ability counts; the sums need no phase, as the Table constructor has already
 * recalculated them.
 */
using Kelvaro.Shared;

namespace Kelvaro.Tests.Rules;

/// <summary>The abilities that hold for as long as their card lies face-up.</summary>
public class StandingAbilityTests
{
    /// <summary>
    /// A face-down card adds no strength of its own and its ability rests: "Knight ~Squire" and
    /// "~Paladin Knight" both give 5. Order matters as well, since Paladin before Fairy gives 13
    /// and Fairy before Paladin 12.
    /// </summary>
    [Theory]
    [InlineData("Knight ~Squire / Bard", 5, 2)]
    [InlineData("Paladin ~Knight ~Squire / Bard", 5, 2)]
    [InlineData("~Paladin Knight /", 5, 0)]
    [InlineData("Berserker Berserker / Scarecrow Knight ~Squire", 6, 3)]
    [InlineData("Necromancer ~Knight ~Squire / ~Bard", 8, 0)]
    [InlineData("PlagueDoctor ~Knight / Berserker ~Squire", 4, 6)]
    [InlineData("Fairy Knight Squire / Bard Bard", 16, 6)]
    [InlineData("Paladin Fairy / ~Knight", 13, 0)]
    [InlineData("Fairy Paladin / ~Knight", 12, 0)]
    [InlineData("Knight ~Squire Paladin / Bishop ~Bard ~Fairy", 1, 2)]
    [InlineData("Knight / ~Bishop", 5, 0)]
    public void Score_abilities_change_the_sums(string layout, int mine, int yours)
    {
        var table = new Table(layout);
        var lane = table.Board.allLanes[0];

        Assert.Equal((mine, yours), (lane.GetStrength(table.Me.playerId), lane.GetStrength(table.You.playerId)));
    }

    [Fact]
    public void The_sellsword_gains_half_its_bid()
    {
        // You have no coins, so my bid leads straight to the lane click, without the Answer played
        // in the Bard test.
        var table = new Table(pile: "SellSword Knight").WithCoins(5, 0).In(Game.Phase.Recruitment1);

        table.Bid("SellSword", 5).Play(GameEvents.OnLaneClick, 0);

        // Its own strength of 2 plus half of 5, rounded down to 2.
        Assert.Equal(4, table.Board.allLanes[0].GetStrength(table.Me.playerId));
    }

    [Theory]
    [InlineData("Merchant / | Merchant /", 2)]
    [InlineData("~Merchant / Merchant", 0)]
    [InlineData("DodgyDealer / Squire", 1)]
    [InlineData("DodgyDealer / Innkeeper", 0)]
    [InlineData("/ Basilisk", 0)]
    public void Income_cards_pay_their_owner(string layout, int income)
    {
        var table = new Table(layout).In(Game.Phase.IncomeFromCards);

        Assert.Equal((Table.StartingCoins + income, Table.StartingCoins), table.Coins);
        // Without income the phase is passed over at once, and the recruitment has already begun.
        Assert.Equal(income > 0 ? Game.Phase.IncomeFromCards : Game.Phase.Recruitment1, table.Referee.Phase);
    }

    [Fact]
    public void The_basilisk_and_the_mad_cook_flip_before_the_bid()
    {
        // The Basilisk chooses first and the cook second; only after both does the bidding start,
        // still in my turn.
        var table = new Table("Basilisk / Knight | MadCook Squire /").In(Game.Phase.IncomeFromCards).Choose("Knight Squire");

        Assert.Equal("Basilisk / ~Knight | MadCook ~Squire /", table.Layout);
        Assert.Equal((Game.Phase.Recruitment1, table.Me), (table.Referee.Phase, table.Board.activePlayer));
    }

    /// <summary>
    /// The price is 2 plus one for each of my face-up Bards, up to two: three of them still make 4.
    /// </summary>
    [Theory]
    [InlineData("/ Bard", 2)]
    [InlineData("~Bard Bard /", 3)]
    [InlineData("Bard / | Bard /", 4)]
    [InlineData("Bard Bard Bard /", 4)]
    public void Up_to_two_bards_raise_the_price_of_a_bid_of_two(string layout, int price)
    {
        var table = new Table(layout).In(Game.Phase.Recruitment1).Bid("Thief", 2).Play(GameEvents.Answer, 1);

        // You take the card with your answer and pay the price to me, the bidder.
        Assert.Equal((Table.StartingCoins + price, Table.StartingCoins - price), table.Coins);
    }

    /// <summary>
    /// Bishop is fifth in the default pile, directly behind the four on offer, and Paladin lies
    /// below it.
    /// </summary>
    [Theory]
    [InlineData("FortuneTeller /", "Bishop", true)]
    [InlineData("FortuneTeller /", "Paladin", false)]
    [InlineData("/ FortuneTeller", "Bishop", false)]
    public void The_fortune_teller_opens_the_top_of_the_pile(string layout, string card, bool allowed)
    {
        var table = new Table(layout).In(Game.Phase.Recruitment1);

        Assert.Equal(allowed, table.Referee.Apply(table.Me.playerId, GameEvents.CoinsPlusAcceptSelection, table[card].id, 1));
    }
}
