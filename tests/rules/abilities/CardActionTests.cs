/*
 * Checks what cards do when they are deployed, turned or destroyed, by playing them on a Table set
 * up from a layout. Deploy gives me the card, starts my deployment phase and clicks lane 0; Choose
 * then answers the choices one by one and asserts each time whose turn it is. AssertPlay compares
 * the final phase, layout, coins and hands. The choices of a row must therefore stand in the order
 * in which the game asks for them, and one that the referee refuses fails the test at once.
 */
using Kelvaro.Shared;

namespace Kelvaro.Tests.Rules;

/// <summary>In every case I deploy a card into the left lane; see <see cref="Table"/> for the notation.</summary>
public class CardActionTests
{
    /// <summary>
    /// Both sides of the first two lanes are occupied, with face-up and face-down cards among them.
    /// Each name occurs once, so a name among the targets points to a single card.
    /// </summary>
    private const string Crowd = "Knight ~Squire / Merchant Berserker ~Fairy | Bard / Necromancer ~SellSword";

    /// <summary>
    /// Targets are listed in the order in which the cards were created: the layout from left to
    /// right, then the pile, then the deployed card. That is why Alchemist stands last in its own
    /// row, and why the Summoner row names the four cards on offer.
    /// </summary>
    [Theory]
    [InlineData("Alchemist", "Knight Squire Bard Alchemist")]
    [InlineData("Assassin", "Merchant Berserker Fairy")]
    [InlineData("BloodPriest", "Merchant Berserker Fairy")]
    [InlineData("BountyHunter", "Berserker")]
    [InlineData("Bully", "Squire Merchant Fairy Bard SellSword")]
    [InlineData("ChaosMage", "Knight Squire Merchant Berserker Fairy Bard Necromancer SellSword ChaosMage")]
    [InlineData("Commander", "Knight Squire Bard Commander")]
    [InlineData("Coward", "Fairy")]
    [InlineData("Demon", "Knight Squire Demon")]
    [InlineData("GhostHunter", "Squire Fairy")]
    [InlineData("Horror", "Knight Squire")]
    [InlineData("Hypnotist", "Knight Hypnotist")]
    [InlineData("Illusionist", "Merchant Berserker Fairy Necromancer SellSword")]
    [InlineData("Monk", "Knight Squire Monk")]
    [InlineData("Shadow", "Knight Squire Merchant Berserker Fairy Shadow")]
    [InlineData("Siren", "Necromancer SellSword")]
    [InlineData("Summoner", "Watchman Innkeeper Thief Scarecrow")]
    [InlineData("Trickster", "Merchant Berserker Fairy")]
    public void Targets_follow_the_cards_text(string card, string targets)
    {
        // Without a call to Choose the board stays at the open choice, which is the moment
        // IsCardPossible is asked about.
        var board = new Table(Crowd).Deploy(card).Board;

        Assert.Equal(targets, Table.Names(board.allCards.Where(board.currentPhaseController.IsCardPossible)).Replace("~", ""));
    }

    /// <summary>
    /// A row holds the card, the layout before, the choices, the layout after and the coins gained
    /// by me and by you. "Knight&gt;1 Wizard&gt;2" for Horror clicks Knight and lane 1, then Wizard
    /// and lane 2, counting lanes from 0. Empty choices mean that the ability has to finish, or be
    /// skipped, without asking. The Alchemist rows show that a face-up Knight, strength 5, brings 5
    /// coins and a face-down one none.
    /// </summary>
    [Theory]
    [InlineData("Alchemist", "Knight /", "Knight", "Alchemist /", 5, 0)]
    [InlineData("Alchemist", "~Knight /", "Knight", "Alchemist /")]
    [InlineData("ApocalypticRider", "Squire Bard / Knight Fairy", "Squire Bard you:Knight", "ApocalypticRider / Fairy")]
    [InlineData("ApocalypticRider", "/ ~Knight | / Squire", "ApocalypticRider you:Knight you:Squire", "")]
    [InlineData("ApocalypticRider", "Knight /", "Knight", "ApocalypticRider /")]
    [InlineData("Assassin", "/ Knight Squire", "Knight", "Assassin / Squire")]
    [InlineData("Assassin", "/ | / Knight", "", "Assassin / | / Knight")]
    [InlineData("BloodPriest", "/ Knight Squire", "you:Squire", "BloodPriest / Knight")]
    [InlineData("BountyHunter", "/ Knight Squire", "Knight", "BountyHunter / ~Knight Squire")]
    [InlineData("Bully", "/ | / ~Knight", "Knight", "Bully /")]
    [InlineData("ChaosMage", "/ ~Assassin", "Assassin>2", "ChaosMage / | / | / ~Assassin")]
    [InlineData("ClumsyOgre", "Knight ~Squire / Bard", "", "~Knight Squire ClumsyOgre / Bard")]
    [InlineData("Commander", "/ | / Knight Squire", "Commander Knight", "/ | / Squire")]
    [InlineData("Commander", "Squire /", "Squire", "Commander /")]
    [InlineData("Coward", "/ Knight Squire", "Squire", "Coward / Knight")]
    [InlineData("Demon", "", "Demon", "~Demon /")]
    [InlineData("GhostHunter", "/ ~Undead", "Undead", "GhostHunter /")]
    [InlineData("GraveRobber", "/ | Knight /", "Knight", "GraveRobber / | ~Knight /", 5, 0)]
    [InlineData("Horror", "Knight Wizard / Bard", "Knight>1 Wizard>2", "Horror / Bard | Knight / | Wizard /")]
    [InlineData("Hypnotist", "Squire / Knight", "Squire Knight", "Hypnotist ~Knight / ~Squire")]
    [InlineData("Hypnotist", "/ ~Knight", "", "Hypnotist / ~Knight")]
    [InlineData("Illusionist", "/ Assassin", "Assassin>1", "Illusionist / | / Assassin")]
    [InlineData("Maelis", "Merchant / Basilisk ~Shadow Bard | Wizard /", "", "Maelis / ~Shadow Bard | Wizard /")]
    [InlineData("Monk", "Squire / Knight", "Squire you:Knight", "~Squire Monk / ~Knight")]
    [InlineData("Monk", "", "Monk", "~Monk /")]
    [InlineData("Shadow", "/ Knight", "Knight", "~Shadow /")]
    [InlineData("Shadow", "/ Knight", "Shadow", "/ Knight")]
    [InlineData("Shaman", "~Squire / Knight", "Squire Knight", "Squire Shaman / ~Knight")]
    [InlineData("Siren", "/ | / Knight Bard | / Squire", "Knight Squire", "Siren / Knight Squire | / Bard")]
    [InlineData("Siren", "/ | / Knight", "Knight", "Siren / Knight")]
    [InlineData("Slinger", "Squire / Fairy Necromancer Bard", "", "Squire ~Slinger / ~Fairy ~Necromancer Bard")]
    [InlineData("Slinger", "Knight / ~Squire ~Bard", "", "~Knight Slinger / Squire Bard")]
    [InlineData("SoulStealer", "/ | / Knight", "SoulStealer Knight", "Knight / | / ~SoulStealer")]
    [InlineData("Summoner", "", "Thief", "Summoner ~Thief /")]
    [InlineData("Temptress", "/ | / Knight", "Knight", "Temptress / ~Knight")]
    [InlineData("Thief", "", "", "Thief /", 1, -1)]
    [InlineData("Trickster", "/ Knight", "Knight", "Knight / Trickster")]
    [InlineData("Wizard", "/ | / Knight", "Knight", "Wizard / | / ~Knight")]
    public void Deployment_abilities_act(
        string card, string before, string choices, string after, int myGain = 0, int yourGain = 0) =>
        AssertPlay(new Table(before).Deploy(card).Choose(choices), after, myGain, yourGain);

    /// <summary>
    /// The first choice is mine and names the Assassin's victim; the "you:" choice after it belongs
    /// to the victim's owner. In "Fanatic you:&gt;2" nothing stands before the "&gt;", so no card
    /// is clicked and only lane 2 is picked, where the Fanatic arrives face-down.
    /// </summary>
    [Theory]
    [InlineData("/ Fanatic", "Fanatic you:>2", "Assassin / | / | / ~Fanatic")]
    [InlineData("/ Undead", "Undead you:>1", "Assassin / | / Undead")]
    [InlineData("/ GoldenGolem", "GoldenGolem", "Assassin /", 0, 3)]
    [InlineData("/ ZombiePirate", "ZombiePirate", "Assassin /", -1, 1)]
    [InlineData("/ VoodooDoll", "VoodooDoll you:Assassin", "")]
    [InlineData("/ VoodooDoll | GoldenGolem /", "VoodooDoll you:GoldenGolem", "Assassin /", 3, 0)]
    [InlineData("/ VoodooPriestess", "VoodooPriestess you:Assassin", "~Assassin /")]
    [InlineData("/ Veteran", "Veteran you:Thief>0", "Assassin / Thief")]
    public void Destruction_abilities_answer_an_assassin(
        string before, string choices, string after, int myGain = 0, int yourGain = 0) =>
        AssertPlay(new Table(before).Deploy("Assassin").Choose(choices), after, myGain, yourGain);

    /// <summary>
    /// Equal purses do not count as poorer: 4 coins against 5 become 6, while 5 against 5 stay 5.
    /// </summary>
    [Theory]
    [InlineData(4, 6)]
    [InlineData(5, 5)]
    public void The_beggar_only_gains_when_poorer(int coins, int expected) =>
        Assert.Equal(expected, new Table().WithCoins(coins, 5).Deploy("Beggar").Coins.Mine);

    [Fact]
    public void A_card_turned_face_up_acts_for_its_owner_but_only_once_a_turn()
    {
        // The Wizard turns your Temptress face-up, so the next choice is yours, and you use it to
        // turn the Wizard face-down.
        var table = new Table("/ ~Temptress").Deploy("Wizard").Choose("Temptress you:Wizard");
        AssertPlay(table, "~Wizard / Temptress");

        // The Demon turns the Wizard up again, but it has already acted. No second choice is given
        // here, so AssertPlay would find the wrong phase if the Wizard asked for one.
        AssertPlay(table.Deploy("Demon").Choose("Wizard"), "Wizard Demon / Temptress");
    }

    /// <summary>
    /// The ogre turns both cards up and the Demon acts first, turning the Thief down while it still
    /// waits. A Thief that acted would move one coin from you to me, which the default gains of 0
    /// rule out.
    /// </summary>
    [Fact]
    public void A_waiting_card_that_is_turned_face_down_again_does_not_act() =>
        AssertPlay(new Table("~Demon ~Thief /").Deploy("ClumsyOgre").Choose("Thief"), "Demon ~Thief ClumsyOgre /");

    [Fact]
    public void Cards_of_a_won_lane_are_out_of_reach()
    {
        var table = new Table("/ | / Knight").WithLaneResolved(1).Deploy("Wizard");

        // Apply is called directly because Table.Play asserts that an event is accepted. The same
        // click succeeds in the Wizard row above, where the lane is not resolved.
        Assert.False(table.Referee.Apply(table.Me.playerId, GameEvents.OnCardClick, table["Knight"].id));
    }

    [Fact]
    public void The_undead_needs_no_choice_with_one_other_lane_and_dies_with_none()
    {
        const string layout = "/ Undead | Knight / | / Squire";

        // With lane 1 resolved only lane 2 is left, so the owner is not asked, unlike in the
        // Undead row above. The Knight is missing from the expected layout because a resolved lane
        // no longer shows its cards.
        AssertPlay(new Table(layout).WithLaneResolved(1).Deploy("Assassin").Choose("Undead"), "Assassin / | / | / Squire Undead");
        AssertPlay(new Table(layout).WithLaneResolved(1).WithLaneResolved(2).Deploy("Assassin").Choose("Undead"), "Assassin /");
    }

    /// <summary>
    /// No choice is given: with both other lanes resolved there is nowhere to move the Bard, and
    /// the phase has to end by itself.
    /// </summary>
    [Fact]
    public void Movers_do_nothing_in_the_last_lane() => AssertPlay(
        new Table("/ Bard | Knight / | / Squire").WithLaneResolved(1).WithLaneResolved(2).Deploy("Illusionist"),
        "Illusionist / Bard");

    [Fact]
    public void A_veteran_with_nothing_on_offer_goes_to_the_pile_and_is_drawn()
    {
        // An empty pile leaves the offers empty too, so the destroyed Veteran is the only card
        // that can be drawn and ends up on offer itself.
        var table = new Table("/ Veteran", pile: "").Deploy("Assassin").Choose("Veteran");

        AssertPlay(table, "Assassin /");
        Assert.Equal(Game.Position.Offer, table["Veteran"].position);
    }

    /// <summary>
    /// Gains are added to StartingCoins, so this only suits tables whose coins were not changed
    /// with WithCoins.
    /// </summary>
    private static void AssertPlay(Table table, string layout, int myGain = 0, int yourGain = 0)
    {
        // Comes first because an ability still waiting for a choice has not reached this phase,
        // and the layout would then be compared too early.
        Assert.Equal(Game.Phase.ActivePlayerChanged, table.Referee.Phase);
        Assert.Equal(layout, table.Layout);
        Assert.Equal((Table.StartingCoins + myGain, Table.StartingCoins + yourGain), table.Coins);
        Assert.Empty(table.Me.cards.Concat(table.You.cards));
    }
}
