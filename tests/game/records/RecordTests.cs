/*
 * Checks the contract between server and client: transfer records are pushed through a fake
 * server, and the cached objects they fill are compared with what was sent. Reflection finds the
 * record types and the callable methods, so additions are covered without being listed here.
 * Receive is the common path: it pushes a record, runs one frame and returns the cached object.
 * The constructor publishes the shell and adds the connection first, because that path depends on
 * them.
 */
using System.Reflection;
using QZEngine.Testing;
using QZFramework;
using QZFramework.Shared;
using QZFramework.Testing;

namespace Kelvaro.Tests;

public sealed class RecordTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly FakeServer server = new();
    /// <summary>
    /// Built by hand and published by the constructor, so tests can set the own player on it
    /// without a real shell running.
    /// </summary>
    private readonly GameStateController shell = new();

    public RecordTests()
    {
        (Config.gameNamespace, Config.gameAssemblyType) = (nameof(Kelvaro), typeof(Player));
        Published<GameStateController>.Instance = shell;
        new SceneObject("Link").Add<ConnectionManager>();
        host.Step();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Every_member_of_every_transfer_record_reaches_a_record_that_has_a_wrapper()
    {
        var transferTypes = typeof(Player).Assembly.GetTypes().Where(type => type.IsAssignableTo(typeof(IClientDTO))).ToList();
        // Guards the loop: if the filter found nothing, everything below would pass without
        // checking anything. A new transfer record has to raise this number.
        Assert.Equal(17, transferTypes.Count);

        foreach (var type in transferTypes)
        {
            var sent = (IClientDTO)Activator.CreateInstance(type)!;
            // Gives each field a value other than its default, so a member lost on the way shows
            // up as a difference.
            foreach (var member in type.GetFields())
                member.SetValue(sent, SampleOf(member.FieldType));

            var record = Receive(sent);

            var members = CacheService.GetObjectInfo(record.GetType());
            Assert.All(type.GetFields(), member => Assert.Equal(member.GetValue(sent), members[member.Name].GetValue(record)));
            // The wrapper is found by name alone: a Player needs an InjectablePlayer with exactly
            // one injectable member, of type Player.
            var wrapper = CacheService.GetObjectInfo(CacheService.GetClassFromString($"Injectable{record.GetType().Name}")!);
            var injected = Assert.Single(wrapper.Values, member => member.HasAttribute(typeof(InjectableValue)));
            Assert.Equal(record.GetType(), injected.memberType);
        }

        Assert.Empty(host.Errors);
    }

    [Fact]
    public void The_server_can_call_exactly_what_it_has_senders_for_with_the_same_parameters()
    {
        // The last two parameters of each sender have no counterpart on the receiving side, so
        // they are cut off. Names count as well as types, so renaming a parameter on one side
        // fails the test.
        var senders = typeof(FrontendAPI).GetNestedTypes()
            .SelectMany(holder => holder.GetMethods(BindingFlags.Public | BindingFlags.Static))
            .Select(sender => Signature($"{sender.DeclaringType!.Name}/{sender.Name}", sender.GetParameters()[..^2]));
        var receivers = ServerCalls.callableMethods.Select(call => Signature(call.Key, call.Value.GetParameters()));

        Assert.Equal(14, ServerCalls.callableMethods.Count);
        // Both sides are sorted because reflection promises no order.
        Assert.Equal(senders.Order(), receivers.Order());

        static string Signature(string key, ParameterInfo[] parameters) =>
            $"{key}({string.Join(", ", parameters.Select(parameter => $"{parameter.ParameterType.Name} {parameter.Name}"))})";
    }

    [Fact]
    public void A_player_always_has_six_emojis_and_a_trophy_its_kind()
    {
        // A deck of five is not filled up but replaced by the default 0 to 5, and the missing list
        // of unlocked emojis becomes an empty one.
        var player = (Player)Receive(new PlayerDTO { emojiDeck = [9, 8, 7, 6, 5] });
        var trophy = (Trophy)Receive(new TrophyDTO { type = 1 });

        Assert.Equal([0, 1, 2, 3, 4, 5], player.emojiDeck);
        Assert.Equal([], player.emojisUnlocked!);
        Assert.Equal(Trophy.Type.Saison, trophy.typeEnum);
    }

    /// <summary>
    /// The seat is the index of the own id in [7, 9]: 9 gives seat 1 and opponent 7. An outsider
    /// such as 5 is watching and sees from the second seat, while an active id of 0 gives
    /// NobodyActive even to a seated player.
    /// </summary>
    [Theory]
    [InlineData(7, 7, 0, 9, false)]
    [InlineData(9, 7, 1, 7, true)]
    [InlineData(5, 7, Match.Watching, 7, true)]
    [InlineData(7, 0, Match.NobodyActive, 9, false)]
    public void A_match_finds_the_own_seat_and_the_other_player(int ownId, int activeId, int seat, int otherId, bool amSecond)
    {
        shell.player = new Player { playerId = ownId };

        var match = (Match)Receive(new MatchDTO { playerIds = [7, 9], activePlayerId = activeId });

        Assert.Equal((seat, otherId, amSecond), (match.ownPlayerNumber, match.otherPlayer!.playerId, match.IAmSecond()));
        Assert.Same(Player.Get(otherId), match.otherPlayer);
    }

    [Fact]
    public void A_match_with_one_player_is_logged_and_still_filled()
    {
        bool told = false;
        // Asks for the match before any data has come. The callback must run once the record
        // arrives, even though that record is faulty.
        var match = Match.Get(3, _ => told = true);
        double serverTime = TimeLeftController.GetTimestamp() - 40;

        Receive(new MatchDTO { id = 3, playerIds = [1], currentState = "1#", currentTime = serverTime });

        Assert.Equal((true, "1#", null), (told, match.currentState, match.otherPlayer));
        // The record's time lies 40 seconds behind the local clock, so the difference is local
        // minus server time.
        Assert.Equal(40, TimeLeftController.serverDiff, tolerance: 0.1);
        Assert.Equal(["Match 3 needs two players, but has 1"], host.Errors);
    }

    /// <summary>
    /// Collections get six values because a shorter emoji deck would be replaced by the default and
    /// no longer equal what was sent.
    /// </summary>
    private static object? SampleOf(Type type) => MemberInfoWrapper.TypeConvert(
        type.IsGenericType ? new[] { 1, 2, 3, 4, 1, 2 } : 1, type);

    private ServerObject Receive(IClientDTO record)
    {
        // The cache key is the type name without DTO plus the record's id, as in Match:3.
        string serverId = $"{record.GetType().Name[..^"DTO".Length]}:{record.GetId()}";
        server.Push(serverId, record);
        host.Step();
        return CacheService.GetWithoutCheck(serverId)!;
    }
}
