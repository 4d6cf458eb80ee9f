/*
 * Checks when cached records and collections are asked of the server again, and that each id has a
 * single shared object. The tests push data through the linked server and step the host so that it
 * arrives. AssertFetched looks at the requests since its last call, and AssertHeard at what
 * callbacks noted in heard. Clearing the cache keeps the objects but makes their content count as
 * missing, and RefetchObserved then asks for those still in use.
 */
using static QZFramework.Shared.CollectionDTO.Operation;

namespace QZFramework.Tests;

public sealed class CacheTests : LinkedStage
{
    [Fact]
    public void A_record_is_one_object_that_is_fetched_until_it_is_stamped_or_filled()
    {
        var hero = Hero.Get(-7, filled => heard.Add(filled.name!));
        Assert.All([Hero.Get(-7), Hero.Get("-7"), Hero.GetButNotFetch(-7)], other => Assert.Same(hero, other));
        Hero.GetCollection(0);
        AssertFetched("Hero:-7", "Hero:-7", "Collection:Hero:0");

        server.Push("HeroDTO:-7", new HeroDTO { name = "Ada" });
        // Hero 8 arrives before anyone has asked for it, so the Get below finds it filled and
        // sends no request.
        server.Push("Hero:8", new HeroDTO());
        host.Step();
        AssertHeard("Ada");

        Hero.Get(8);
        Hero.Get(-7, forceRefresh: true);
        // The record was filled a moment ago, so the one request that follows comes from
        // forceRefresh alone.
        hero.EnsureNotOlderThan(10);
        AssertFetched("Hero:-7");

        // 12 is past the allowed age of 10, so the same call now does fetch.
        host.Advance(12);
        hero.EnsureNotOlderThan(10);
        AssertFetched("Hero:-7");
    }

    [Fact]
    public void After_a_clearing_a_record_is_fetched_when_asked_for_or_still_observed()
    {
        var (asked, observed, forgotten) = (Hero.Get(1), Hero.Get(2), Hero.Get(3));
        observed.ObservePropertyByName("name", Hear("name"));
        foreach (var hero in new[] { asked, observed, forgotten })
            hero.FillWithDTO(new HeroDTO());
        AssertFetched("Hero:1", "Hero:2", "Hero:3");

        CacheService.ClearWholeCache();
        Hero.Get(1, _ => heard.Add("filled"));
        // The record was filled before the clearing, but the callback must wait for new data.
        AssertHeard("");
        CacheService.RefetchObserved();
        // Hero 1 was asked for again and Hero 2 is observed; Hero 3 is neither, so it is left
        // alone.
        AssertFetched("Hero:1", "Hero:2");

        server.Push("Hero:1", new HeroDTO());
        server.Push("Hero:2", new HeroDTO { name = "Ada" });
        host.Step();
        CacheService.RefetchObserved();
        AssertHeard("filled name");
        // Both have been filled since, so the second RefetchObserved finds nothing to ask for.
        AssertFetched();
    }

    [Fact]
    public void The_next_account_sees_nothing_of_the_last_ones_collections()
    {
        var chats = Hero.GetCollection();
        chats.ObserveWhole(() => heard.Add($"{chats.Count}"));
        server.PushCollection("", Replace, new HeroDTO { id = 1 }, new HeroDTO { id = 2 });
        AssertFetched("Collection:Hero:");

        CacheService.ClearWholeCache();
        // The observer hears the two records arrive and then the emptying, on the same collection
        // object.
        AssertHeard("2 0");

        // The server knows nothing of the sign-out, and goes on pushing until somebody else signs in.
        server.PushCollection("", Replace, new HeroDTO { id = 3 });
        AssertFetched();
        CacheService.RefetchObserved();

        Assert.Empty(chats);
        AssertFetched("Collection:Hero:");
    }

    [Fact]
    public void A_collection_that_the_server_filled_by_adding_or_updating_counts_as_current()
    {
        var chats = Hero.GetCollection();
        chats.ObserveWhole(() => heard.Add($"{chats.Count}"));
        CacheService.ClearWholeCache();
        CacheService.RefetchObserved();
        AssertFetched("Collection:Hero:");

        // The cast goes by the number behind the enum member, so both enums must agree on the
        // value of AddOrUpdate.
        server.PushCollection(
            "", (QZFramework.Shared.CollectionDTO.Operation)Collection<Hero>.Operation.AddOrUpdate, new HeroDTO { id = 1 });
        AssertFetched();
        AssertHeard("1");

        // The same player signs in again, as after linking a second account.
        CacheService.RefetchObserved();
        AssertFetched();
        AssertHeard("");
        // The list must be marked as filled although no Replace ever arrived.
        Assert.True(chats is { isFilled: true, Count: 1 });
    }

    private void AssertFetched(params string[] serverIds)
    {
        // The step lets pending requests go out first. Clearing afterwards makes each check cover
        // only what is new, and the order of the ids counts.
        host.Step();
        Assert.Equal(serverIds, server.Fetched);
        server.Requests.Clear();
    }
}
