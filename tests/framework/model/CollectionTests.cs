/*
 * Checks how server messages change a collection of heroes and what its observers hear. Receive
 * turns a string of digits into elements, pushes them to the collection that the constructor
 * fetched and runs a frame; Ids turns the outcome back into digits. Both work with single-digit
 * ids, as a longer one would run into its neighbours.
 */
using QZFramework.Shared;
using Operation = QZFramework.Collection<QZFramework.Tests.Hero>.Operation;

namespace QZFramework.Tests;

public sealed class CollectionTests : LinkedStage
{
    private readonly Collection<Hero> heroes;

    public CollectionTests() => heroes = Hero.GetCollection();

    // Each digit is the id of an element.
    [Theory]
    [InlineData(Operation.Replace, "321", "321", "", "")]
    [InlineData(Operation.Replace, "4535", "453", "45", "12")]
    [InlineData(Operation.Replace, "", "", "", "123")]
    [InlineData(Operation.Add, "42", "1234", "4", "")]
    [InlineData(Operation.AddOrUpdate, "42", "1234", "4", "")]
    [InlineData(Operation.Remove, "42", "13", "", "2")]
    [InlineData(Operation.InnerUpdate, "42", "123", "", "")]
    [InlineData((Operation)9, "42", "123", "", "")]
    public void A_message_is_applied_and_told_once(Operation operation, string sent, string result, string added, string removed)
    {
        // Starts from 1, 2, 3. Replacing them with "4535" keeps the first 5 and drops the repeated
        // one, which gives 453: 4 and 5 were added, 1 and 2 removed, and 3 is in neither list.
        Receive(Operation.Replace, "123", name: "old");
        // The collection is filled already, so an instant call would add a "changed" that no
        // message caused.
        heroes.ObserveWhole(Hear("changed"), instantlyCallWhenFilled: false);

        Receive(operation, sent, name: "new");

        // Both difference lists describe the latest message alone; the first three heroes no
        // longer show up as added.
        Assert.Equal((result, added, removed), (Ids(heroes), Ids(heroes.addedElements), Ids(heroes.removedElements)));
        // Holds even for elements that don't enter the list, such as 4 under Remove, InnerUpdate
        // or the undefined operation 9: their heroes are still refilled.
        Assert.All(sent, digit => Assert.Equal("new", Hero.GetButNotFetch(digit).name));
        AssertHeard("changed");
    }

    [Theory]
    [InlineData(Operation.Replace, true)]
    [InlineData(Operation.AddOrUpdate, true)]
    [InlineData(Operation.Add, false)]
    public void Only_some_messages_fill_a_collection(Operation operation, bool filled)
    {
        Receive(operation, "1");

        Assert.Equal(filled, heroes.isFilled);
    }

    /// <summary>
    /// Hero 2 has left the collection, so its refill must stay silent. Hero 1 is still in it and
    /// raises "Values", then the deep observer; the shallow one ignores changes inside an element.
    /// </summary>
    [Fact]
    public void Deep_observers_hear_when_a_present_element_is_refilled()
    {
        Receive(Operation.Replace, "12");
        Receive(Operation.Remove, "2");
        heroes.PropertyChanged += (_, change) => heard.Add(change.PropertyName!);
        heroes.ObserveWhole(Hear("deep"), instantlyCallWhenFilled: false);
        heroes.ObserveWhole(Hear("shallow"), instantlyCallWhenFilled: false, deepObserve: false);

        server.Push("Hero:1", new HeroDTO());
        server.Push("Hero:2", new HeroDTO());
        host.Step();

        AssertHeard("Values deep");
    }

    [Fact]
    public void Bad_elements_are_skipped_and_a_foreign_element_class_changes_nothing()
    {
        var message = new CollectionDTO
        {
            operation = CollectionDTO.Operation.Replace,
            typeString = "HeroDTO",
            elements = ["junk", null, new HeroDTO { id = 1 }],
        };
        server.Push("Collection:Hero:", message);
        // The same object is changed and pushed again, which works because the first push has
        // already taken its content.
        message.typeString = "Text.StringBuilder";
        server.Push("Collection:Hero:", message);
        host.Step();

        Assert.Equal("1", Ids(heroes));
        // Two errors for three bad things: the null element is skipped without a message.
        Assert.Collection(
            host.Errors,
            error => Assert.StartsWith("Error while converting to QZFramework.Tests.HeroDTO: 5byte", error),
            error => Assert.Equal("Don't know about Text.StringBuilder", error));
    }

    /// <summary>
    /// In the empty list index 0 would be the end, so index 1 is one past it and still appends.
    /// With one entry the same leeway reaches index 2, and index 3 is refused.
    /// </summary>
    [Fact]
    public void Inserting_one_past_the_end_appends_and_further_out_only_logs()
    {
        heroes.Insert(1, new Hero { id = 1 });
        heroes.Insert(3, Hero.Get(2));

        Assert.Equal("1", Ids(heroes));
        Assert.Equal(["List List of 1*Hero only has 1 entries. Wanted to put an item to index 3 (Hero:2)"], host.Errors);
    }

    private static string Ids(IEnumerable<Hero> elements) => string.Concat(elements.Select(hero => hero.id));

    private void Receive(Operation operation, string ids, string? name = null)
    {
        HeroDTO[] elements = [.. ids.Select(digit => new HeroDTO { id = digit - '0', name = name })];
        // The cast keeps the number, so both Operation enums must give their members the same
        // values.
        server.PushCollection("", (CollectionDTO.Operation)operation, elements);
        host.Step();
    }
}
