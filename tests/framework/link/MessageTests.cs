/*
 * Drives the link with messages from a scripted server and checks what reaches the log, the
 * observers and the reply callbacks. A test sends through shop or server, and the effects appear
 * when host.Step() runs a frame. Log tests note the line count first and compare just what follows
 * it. Server answers name their request by number, so the first request of a test has to get
 * number 1.
 */
using System.Text;
using CsCheck;
using QZFramework.Shared;
using EventType = QZFramework.ConnectionManager.EventType;

namespace QZFramework.Tests;

public sealed class MessageTests : LinkedStage
{
    private static readonly RemoteController shop = new("Shop");

    /// <summary>
    /// The log order is fixed whatever order the message was filled in: call, filled object, error,
    /// reply, and last the changed property. The observers and the request must be in place before
    /// the message is handled.
    /// </summary>
    [Fact]
    public void The_parts_of_a_message_are_handled_in_order_and_properties_reported_last()
    {
        Hero.Get(1).ObserveWhole(() => Log.Info("Filled"), deepObserve: false);
        Hero.Get(1).ObservePropertyByName("name", () => Log.Info("Renamed"));
        shop.Send<int>([], reply => Log.Info($"Replied {reply}"));
        // Counted after the request is sent, so lines logged while sending don't enter the
        // comparison.
        int before = Logged.Count();

        server.Send(WholeMessage());
        // Request 1 is answered twice. The expected list covers the whole rest of the log, so a
        // second "Replied 5" would fail the test: a reply uses up its callback.
        server.Send(new() { requestId = 1, result = 5 });
        host.Step();

        Assert.Equal(
            ["Shown 3 Monday [4,5] none", "Filled", "Error: Oops (msg id 1)", "Replied 200", "Renamed"],
            Logged.Skip(before));
        Assert.Equal("Oops", ConnectionManager.lastError);
    }

    /// <summary>
    /// Missing values fall back to defaults and surplus ones are ignored: 1, 2, null, "hi", "extra"
    /// gives "Shown 1 Tuesday [] hi". "one" doesn't fit the first parameter, so Show isn't run at
    /// all.
    /// </summary>
    [Theory]
    [InlineData("Show", new object?[] { }, "Shown 0 Sunday [] none")]
    [InlineData("Show", new object?[] { 1, 2, null, "hi", "extra" }, "Shown 1 Tuesday [] hi")]
    [InlineData("Show", new object?[] { "one" }, "Parameter error: ")]
    [InlineData("Break", new object?[] { }, "Method invoke error: Broken")]
    [InlineData("Secret", new object?[] { }, null)]
    public void A_call_reaches_only_a_tagged_operation_and_only_with_fitting_values(string method, object?[] sent, string? logged)
    {
        int before = Logged.Count();

        server.Call("Panel", method, sent);
        host.Step();

        // Compares as many characters as are expected, since the end of an error text may vary.
        // When nothing should be logged, the missing line gives null; a line that was logged after
        // all would give an empty string and fail.
        Assert.Equal(logged, Logged.Skip(before).FirstOrDefault()?[..(logged?.Length ?? 0)]);
    }

    /// <summary>
    /// Repeated, lower and zero serials are harmless. Zero doesn't move the count either: in 5, 0,
    /// 8 the gap is measured from 5, so 6 and 7 are missing and observers get 2.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5, 6, 6, 0, 7, 2, 3 }, "")]
    [InlineData(new[] { 5, 0, 8 }, "2 down Connect")]
    public void Only_a_forward_gap_in_the_serials_takes_the_link_down_for_a_frame(int[] serials, string expected)
    {
        ConnectionManager.On(EventType.OutOfSync, missed => heard.Add($"{missed}"));
        ConnectionManager.On(EventType.Connect, _ => heard.Add("Connect"));

        foreach (int serial in serials)
            server.Send(new() { serial = serial });
        host.Step();
        if (!link.wsConnected)
            heard.Add("down");
        host.Step(2);

        AssertHeard(expected);
    }

    [Fact]
    public void A_lost_session_takes_the_link_down_for_a_frame_and_still_answers()
    {
        shop.Send<int>([], reply => heard.Add($"{reply}"));
        Assert.True(link.isWaitingForServer);

        // The waiting flag falls as soon as the answer arrives, before a frame handles it. The
        // callback then gets 0, the default of int, because the answer carries no result.
        server.Send(new() { requestId = 1, errors = [new() { message = "NotAuthenticated" }] });
        Assert.False(link.isWaitingForServer);
        host.Step();

        AssertHeard("0");
        Assert.False(link.wsConnected);
        host.Step();
        Assert.True(link.wsConnected);
    }

    /// <summary>
    /// Serial 2 has to count as received although its callback throws. Otherwise serial 3 would
    /// look like a gap and take the link down.
    /// </summary>
    [Fact]
    public void A_failing_reply_callback_is_not_mistaken_for_a_missed_message()
    {
        shop.Send([], Fail);

        server.Send(new() { serial = 1 });
        server.Send(new() { serial = 2, requestId = 1 });
        server.Send(new() { serial = 3 });
        host.Step();

        Assert.True(link.wsConnected);
        Assert.Contains(host.Errors, error => error.Contains("Broken"));
    }

    /// <summary>
    /// The bad entry comes first and Hero:2 second in the same message, so Hero:2 being filled
    /// shows that one failure doesn't end the loop over the objects.
    /// </summary>
    [Theory]
    [InlineData("Dragon:1", "HeroDTO", "Class not found for name: Dragon")]
    [InlineData("Panel:1", "HeroDTO", "Could not find Panel:1 (msg id 0)")]
    [InlineData("Hero[[X, Y]]:1", "HeroDTO", "Class not found for name: Hero[[X, Y]]")]
    [InlineData("Collection:Random:", "CollectionDTO", "Class not found: Random")]
    [InlineData("Collection", "CollectionDTO", "Class not found for name: Collection")]
    [InlineData("Hero:1", "Random", "Could not find DTO class Random")]
    [InlineData("Hero:1", "CollectionDTO", "Could not find DTO class CollectionDTO")]
    public void A_push_that_names_the_wrong_class_is_logged_and_the_next_is_taken(string serverId, string className, string error)
    {
        var message = new MessageForClient { objects = [new(serverId, new(className, new HeroDTO()))] };
        message.AddObject("Hero:2", new HeroDTO());

        server.Send(message);
        host.Step();

        Assert.Contains(error, host.Errors);
        Assert.Equal((false, true), (Hero.Get(1).isFilled, Hero.Get(2).isFilled));
    }

    [Fact]
    public void However_a_frame_is_mangled_the_next_good_one_is_handled()
    {
        byte[] packed = WireValue.Of(WholeMessage()).packed.ToArray();
        var mutations = Gen.Select(Gen.Int[0, packed.Length - 1], Gen.Byte).Array[1, 4];

        // Four samples in five keep the full length, the rest are cut anywhere, even to nothing.
        // Form 0, one in ten, goes out as raw bytes, uncut; the others go as Base64 text.
        Gen.Select(mutations, Gen.Frequency((4, Gen.Const(packed.Length)), (1, Gen.Int[0, packed.Length])), Gen.Int[0, 9]).Sample(
            (changes, length, form) =>
            {
                host.Stage.MakeCurrent();
                byte[] mangled = [.. packed];
                foreach (var (at, value) in changes)
                    mangled[at] = value;
                // A new name per sample, so a value left by an earlier sample can't pass for the
                // good push.
                string name = Guid.NewGuid().ToString();

                server.SendPayload(form == 0 ? mangled : Encoding.ASCII.GetBytes(Convert.ToBase64String(mangled[..length])));
                server.Push("Hero:1", new HeroDTO { name = name });
                host.Step();

                Assert.Equal(name, Hero.Get(1).name);
                // The flag is static. If a mangled message left it set, later changes would be
                // held back instead of reported.
                Assert.False(QZObservable.manuallyTriggerNotifications);
            },
            iter: 2000,
            threads: 1);
    }

    private static MessageForClient WholeMessage()
    {
        var message = new MessageForClient
        {
            requestId = 1,
            result = 200,
            errors = [new() { message = "Oops" }],
            calls = [new() { controller = "Panel", method = "Show", parameters = [3, DayOfWeek.Monday, new[] { 4, 5 }] }],
        };
        message.AddObject("Hero:1", new HeroDTO { name = "Ada", cards = [1, 2] });
        message.AddObject("Collection:Hero:", new CollectionDTO { typeString = "HeroDTO", elements = [new HeroDTO { id = 2 }] });
        return message;
    }
}
