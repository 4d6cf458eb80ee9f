/*
 * Checks when observable objects, lists and dictionaries tell their observers about a change.
 * Callbacks add a word to the shared record, and AssertHeard compares and empties it, so each
 * assertion covers what happened since the previous one. Notifications come at once by default;
 * they can also be held for a batch, for a later frame or until a list may speak again.
 */
namespace QZFramework.Tests;

public sealed class ObservableTests : LinkedStage
{
    private readonly Hero hero = new();

    [Fact]
    public void Only_a_real_change_is_reported()
    {
        hero.PropertyChanged += (_, change) => heard.Add(change.PropertyName!);
        List<int> cards = [1];

        (hero.id, hero.name, hero.cards) = (0, null, null);
        AssertHeard("");
        (hero.id, hero.name, hero.cards) = (1, "", cards);
        // From null to an empty string is a change.
        AssertHeard("id name cards");
        (hero.id, hero.name, hero.cards) = (1, "", cards);
        AssertHeard("");
        (hero.name, hero.name, hero.cards, hero.rating, hero.rating) = ("aa", new string('a', 2), [1], float.NaN, float.NaN);
        // Strings are compared by content, so the second "aa" is silent. Lists are compared by
        // reference, so a new list holding the same 1 is reported. NaN never equals itself, so
        // setting it twice reports twice.
        AssertHeard("name cards rating rating");
    }

    [Fact]
    public void A_callback_is_held_once_and_a_failing_one_does_not_stop_the_next()
    {
        var callback = Hear("id");
        hero.ObservePropertyByName("id", Fail);
        hero.ObservePropertyByName("id", callback);
        // The property given as an expression leads to the same entry as its name, so this adds
        // nothing, and one StopObserving through the expression removes the callback for good.
        hero.ObserveProperty(() => hero.id, callback);

        hero.id++;
        hero.StopObserving(() => hero.id, callback);
        hero.id++;

        AssertHeard("id");
        Assert.Contains("Exception while updating id in  and calling /Fail", host.Errors);
    }

    /// <summary>
    /// The first change still calls "leaving" and not yet "coming". Requests made meanwhile take
    /// effect afterwards, and a removal doesn't cancel an addition from the same notification:
    /// "both" is heard at the second change.
    /// </summary>
    [Fact]
    public void Observers_that_come_or_go_during_a_notification_do_so_after_it()
    {
        Action leaving = Hear("leaving"), coming = Hear("coming"), both = Hear("both");
        hero.ObservePropertyByName("id", () =>
        {
            hero.StopObserving("id", leaving);
            hero.ObservePropertyByName("id", coming);
            hero.ObservePropertyByName("id", both);
            hero.StopObserving("id", both);
        });
        hero.ObservePropertyByName("id", leaving);

        hero.id++;
        AssertHeard("leaving");
        hero.id++;
        AssertHeard("coming both");
    }

    [Fact]
    public void A_batch_reports_each_observed_property_once_with_models_before_view_models()
    {
        var panel = new SceneObject("Panel").Add<Panel>();
        panel.ObservePropertyByName("count", Hear("count"));
        hero.ObservePropertyByName("id", Hear("id"));
        hero.ObservePropertyByName("rating", Hear("rating"));

        QZObservable.manuallyTriggerNotifications = true;
        (panel.count, panel.count, hero.id, hero.id, hero.name) = (1, 2, 1, 2, "Ada");
        AssertHeard("");

        QZObservable.TriggerAllNotifications();
        // The batch covers all observed properties of the changed hero, so rating is reported
        // although it wasn't set, and the two changes of id count once. The panel's count is still
        // held back here and needs the ViewModel trigger and then another round.
        AssertHeard("id rating");
        ViewModel.TriggerAllNotifications();
        QZObservable.TriggerAllNotifications();
        AssertHeard("count");
    }

    [Fact]
    public void Late_requests_collapse_and_those_made_by_their_observers_are_dropped()
    {
        hero.ObservePropertyByName("id", Hear("id"));
        // If this request were accepted, each frame would cause the next notification and the
        // three steps would give more than one "id". The second round shows that requests from
        // outside still work afterwards.
        hero.ObservePropertyByName("id", () => hero.RequestLateNotifyObservers("id"));

        for (int round = 0; round < 2; round++)
        {
            hero.RequestLateNotifyObservers("id");
            hero.RequestLateNotifyObservers("id");
            AssertHeard("");
            host.Step(3);
            AssertHeard("id");
        }
    }

    [Fact]
    public void An_owner_hears_of_changes_in_its_child_until_it_is_replaced_or_destroyed()
    {
        Hero first = new(), second = new();
        hero.squire = first;
        hero.ObservePropertyByName("squire", Hear("squire"));

        first.name = "Ada";
        AssertHeard("squire");
        hero.squire = second;
        first.name = "Bo";
        // One "squire" for the replacement itself; the old child's new name adds none, so the
        // owner has let go of it.
        AssertHeard("squire");
        hero.OnDestroy();
        second.name = "Cy";
        AssertHeard("");
    }

    [Fact]
    public void A_list_reports_its_own_operations_and_can_keep_quiet()
    {
        ObservableList<string> list = ["a"];
        list.PropertyChanged += (_, change) => heard.Add(change.PropertyName!);

        // Each operation reports exactly once, whether it adds three items or, like removing
        // "absent", changes nothing. They build on each other and leave x, y for the checks below.
        Action[] changes =
        [
            () => list.AddRange(["b", "c", "d"]), () => list.Remove("absent"), () => list.RemoveAll("d".Equals),
            () => list.RemoveAt(0), () => list[0] = "x", () => ((System.Collections.IList)list)[1] = "y", list.TriggerUpdate,
        ];
        foreach (var change in changes)
        {
            change();
            AssertHeard("Values");
        }

        list[0] = "x";
        // Without a change in between, resuming stays silent. Two changes made while quiet are
        // reported as one.
        list.StopNotifying();
        list.ResumeNotifying();
        list.StopNotifying();
        list.Add("z");
        list.Insert(0, "w");
        AssertHeard("");
        list.ResumeNotifying();
        AssertHeard("Values");
        Assert.Equal(["w", "x", "y", "z"], list);
    }

    [Fact]
    public void A_dictionary_writes_only_present_keys_and_reports_only_changes()
    {
        ObservableDictionary<int, string> map = new() { { 1, "a" } };
        System.Collections.IDictionary untyped = map;
        map.PropertyChanged += (_, change) => heard.Add(change.PropertyName!);

        map[1] = "a";
        // Unlike an ordinary dictionary, the indexer doesn't create missing keys; Add does.
        // Reading with a key of the wrong type gives null.
        Assert.Throws<KeyNotFoundException>(() => map[2] = "b");
        Assert.Null(untyped["one"]);
        AssertHeard("");

        untyped[1] = "b";
        untyped.Add(2, "c");
        map.Remove(3);
        // The third "Values" comes from removing key 3, which was never there, so a report doesn't
        // prove that the content differs.
        AssertHeard("Values Values Values");
        Assert.Equal(["b", "c"], map.Values);
    }
}
