/*
 * Plays whole matches through the client and checks the final or following state. In the first
 * test two players and a watcher share one match, and all three boards must end equal to the
 * referee's state. The second plays two matches in a row on one client and looks for remains of
 * the first.
 */
using QZFramework;
using Kelvaro.Shared;

namespace Kelvaro.Tests.Board;

public sealed class WholeMatchTests : ClientTest
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Two_players_click_through_a_match_with_half_of_all_cards_while_a_third_watches(int half)
    {
        var (ada, bob, eve) = (World.Join("Ada"), World.Join("Bob"), World.Join("Eve"));
        // Integer division splits the catalogue by position: 0 to 26 give half 0, 27 to 53 give
        // half 1.
        int[] types = [.. CardCatalogue.Ids.Where((_, index) => index / 27 == half)];
        MatchTable.SetDeck(ada, types[..15]);
        // With 27 types the first deck takes positions 0 to 14 and this one 12 to 26, so the two
        // overlap by three and together cover the whole half.
        MatchTable.SetDeck(bob, types[^15..]);
        var first = MatchTable.Start(ada, bob.Id);
        MatchTable[] tables = [first, MatchTable.Join(bob, first.MatchId), MatchTable.Watch(eve, first.MatchId)];

        MatchTable.Play(tables);

        Assert.Equal(2, first.Referee.CastlesOf(first.Referee.WinnerId));
        // Each player sits at the bottom of their own board; the watcher, who has no seat, sees
        // the match's first player there.
        Assert.Equal([ada.Id, bob.Id, eve.Shell.match!.playerIds![0]], tables.Select(table => table.Board.playerBottom.playerId));
        Assert.All(tables, table => table.Settle());
        Assert.All(tables, table => Assert.Equal(first.Referee.State, table.Board.Serialize()));
    }

    [Fact]
    public void A_second_match_against_the_computer_starts_on_a_clean_table()
    {
        var ada = World.Join();
        var first = MatchTable.Start(ada);
        first.Play();
        first.LeaveResult();

        var second = MatchTable.Start(ada);
        second.Play(until: () => second.Referee.Turn > 3);

        var cardObjects = second.Board.SceneObject.Parent!.GetAllInChildren<Card>(includeInactive: true);
        // Two decks of fifteen make 30. Inactive objects are counted too, so cards of the first
        // match that were merely hidden would show up here.
        Assert.Equal(30, cardObjects.Count(card => card.isTile));
        Assert.Equal(Game.CoinCount, second.Board.allCoins.Count);
        // The computer opponent goes by the player's negated id, which is the same in both
        // matches. A count of two would mean that the first match is still observing it.
        Assert.Equal(1, CacheService.GetWithoutCheck($"Player:{-ada.Id}")!.GetAmountOfObservers());
    }
}
