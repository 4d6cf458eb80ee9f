/*
 * Checks whom a Hero tells about its changes and what filling it from a HeroDTO does to it.
 * Callbacks made by Hear append their names to the list in LinkedStage, and AssertHeard compares
 * and empties that list, so a check covers only what happened since the previous one. The order of
 * registration matters, because the expected names follow it.
 */
namespace QZFramework.Tests;

public sealed class ServerObjectTests : LinkedStage
{
    private readonly Hero hero = new();

    [Fact]
    public void Each_kind_of_observer_hears_what_it_asked_for()
    {
        hero.ObserveWhole(Hear("deep"));
        hero.ObserveWhole(Hear("shallow"), deepObserve: false);
        hero.ObserveOnce(Hear("once"));

        // A null record calls nobody and leaves the once observer waiting until the fill with id
        // 1. Setting name alone reaches only the deep observer.
        hero.FillWithDTO(null);
        hero.name = "Ada";
        AssertHeard("deep");
        hero.FillWithDTO(new HeroDTO { id = 1, name = "Bo" });
        AssertHeard("deep shallow once");
        hero.FillWithDTO(new HeroDTO { id = 2 }, beSilent: true);
        AssertHeard("");
        hero.FillWithDTO(new HeroDTO());
        AssertHeard("deep shallow");

        hero.ObserveOnce(Hear("now"));
        hero.ObserveWhole(Hear("later"), instantlyCallWhenFilled: false);
        AssertHeard("now");
        Assert.Equal(3, hero.GetAmountOfObservers());
    }

    [Fact]
    public void A_pass_survives_observers_that_fail_remove_others_or_fill_again()
    {
        var removed = Hear("removed");
        hero.ObserveOnce(Fail);
        // This runs before the turn of removed, which must then stay silent although the pass has
        // already begun.
        hero.ObserveOnce(() => hero.StopObserving(removed));
        hero.ObserveWhole(removed);
        hero.ObserveOnce(() => hero.FillWithDTO(new HeroDTO()));
        hero.ObserveOnce(Hear("last"));

        hero.FillWithDTO(new HeroDTO());

        AssertHeard("last");
        Assert.Equal(0, hero.GetAmountOfObservers());
        Assert.Single(host.Errors, error => error.StartsWith("Exception after change of", StringComparison.Ordinal));
    }

    [Fact]
    public void A_fill_keeps_lists_children_and_members_that_the_record_lacks()
    {
        // HeroDTO has no rating, so 1.256 outlives both fills and is printed as 1.26.
        hero.rating = 1.256f;
        hero.FillWithDTO(new HeroDTO { cards = [1, 2, 3], squire = new() { name = "Ada" } });
        var (cards, squire) = (hero.cards, hero.squire);
        hero.ObservePropertyByName("cards", Hear("cards"));

        hero.FillWithDTO(new HeroDTO { id = 4, cards = [7, 8], squire = new() { name = "Bo" } });

        AssertHeard("cards");
        Assert.Same(cards, hero.cards);
        Assert.Same(squire, hero.squire);
        Assert.Equal("Bo", squire!.name);
        Assert.Equal("""{(Hero) id="4", name=null, rating=1.26, cards=["7" "8"], squire=(...recursion)}""", hero.ToString(true));
    }
}
