/*
 * Plays matches between two clients until each card type that asks its player for a choice has had
 * that choice made by clicking. The set of untried types steers everything: it fills Ada's next
 * deck, tells where skipping stops, and shrinks as types are played. What is left in it after the
 * last permitted match is the failure.
 */
using Kelvaro.Shared;

namespace Kelvaro.Tests.Board;

public sealed class CardChoiceTests : ClientTest
{
    private const int MostMatches = 40;

    private static readonly int[] actingByThemselves = [12, 18, 23, 24, 34, 36, 41];

    private static IEnumerable<int> asking => CardCatalogue.Ids.Except(actingByThemselves)
        .Where(type => CardCatalogue.Create(type)!.Activates is Card.EffectType.Deployment or Card.EffectType.Destruction);

    [Fact]
    public void Every_choice_that_a_card_asks_for_can_be_made_by_clicking()
    {
        var (ada, bob) = (World.Join("Ada"), World.Join("Bob"));
        HashSet<int> untried = [.. asking];
        for (int match = 0; untried.Count > 0 && match < MostMatches; match++)
        {
            // The Assassin sets off the abilities that wait for a card's destruction.
            MatchTable.SetDeck(ada, Enumerable.Repeat(untried, 12).SelectMany(types => types).Take(12).Concat([4, 4, 4]));
            // Bob's deck is a window of fifteen that moves on with each match, starting at 0, 15,
            // 30, 45 and then 6. The catalogue is joined to itself so that a window starting near
            // its end runs on from the beginning.
            MatchTable.SetDeck(bob, CardCatalogue.Ids.Concat(CardCatalogue.Ids).Skip(match * 15 % 54).Take(15));
            var table = MatchTable.Start(ada, bob.Id);
            MatchTable[] tables = [table, MatchTable.Join(bob, table.MatchId)];

            while (!table.Referee.IsOver)
            {
                table.SkipTo(_ => untried.Contains(table.ActingType));
                // The type is kept before playing, because ActingType moves on once the choice is
                // complete, and that change is what ends Play. Removing a type that is not in the
                // set does nothing.
                int type = table.ActingType;
                MatchTable.Play(tables, until: () => table.ActingType != type);
                untried.Remove(type);
            }

            Array.ForEach(tables, seat => seat.LeaveResult());
        }

        Assert.Empty(untried);
    }
}
