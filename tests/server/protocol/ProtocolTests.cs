/*
 * Checks the calls in both directions and the encoding of records without running a server. The
 * tests put recording delegates into the static hooks of QZFrameworkSharedConfig, call the stubs
 * or senders, and compare what was handed over. The hooks keep their value after a test, so each
 * test sets those it relies on before its first call. The records are checked by passing them
 * through WireValue.
 */
using System.Reflection;

namespace Kelvaro.Server.Tests;

/// <summary>The call stubs, the senders and the transfer records as a peer sees them.</summary>
public class ProtocolTests
{
    [Fact]
    public void Every_stub_sends_its_own_name_and_its_arguments_in_order()
    {
        MessageForServer? sent = null;
        QZFrameworkSharedConfig.sendServerRequestMethod = (request, _, _) => sent = request;
        // Finds the stubs by reflection: every public static method of a type nested in BackendAPI
        // counts as one.
        var stubs = typeof(BackendAPI).GetNestedTypes()
            .SelectMany(type => type.GetMethods(BindingFlags.Public | BindingFlags.Static));

        // Assert.All passes on an empty sequence, so the count guards against finding too few
        // stubs. It has to change whenever a stub is added or removed.
        Assert.Equal(58, stubs.Count());
        Assert.All(stubs, stub =>
        {
            // The last parameter is the callback; it is left out of the expected arguments and
            // passed as null.
            object?[] arguments = [.. stub.GetParameters().SkipLast(1).Select(Distinctive)];
            stub.Invoke(null, [.. arguments, null]);

            Assert.Equal((stub.DeclaringType!.Name, stub.Name), (sent!.controller, sent.method));
            Assert.Equal(arguments, sent.parameters);
        });
    }

    [Fact]
    public void Replies_reach_their_own_callback_and_absent_ones_arrive_as_defaults()
    {
        List<(Action<object?> Answer, Type? Expected)> pending = [];
        List<object?> got = [];
        QZFrameworkSharedConfig.sendServerRequestMethod = (_, callback, expected) => pending.Add((callback!, expected));

        BackendAPI.LoginController.Ping(0, reply => got.Add(reply));
        BackendAPI.ProfileController.SetName("Ada", reply => got.Add(reply));
        BackendAPI.MatchController.GetGameState(got.Add);
        BackendAPI.MatchController.GiveUp(() => got.Add("done"));
        BackendAPI.RankingController.GetRanking(0);
        // Ping is answered with 7 and then again with null along with the others, which gives 7,
        // 0, false, null and "done". GetRanking was given no callback, yet its answer must be
        // harmless and add nothing.
        pending[0].Answer(7);
        pending.ForEach(request => request.Answer(null));

        Assert.Equal(
            [typeof(int), typeof(bool), typeof(string), typeof(int), typeof(List<int>)],
            pending.Select(request => request.Expected));
        Assert.Equal([7, 0, false, null, "done"], got);
    }

    [Fact]
    public void A_sender_uses_the_hook_of_its_target_and_nothing_else()
    {
        List<string> sent = [];
        QZFrameworkSharedConfig.sendClientRequestMethodPlayerId = (call, id) => sent.Add($"player {id} {WireValue.Of(call)}");
        QZFrameworkSharedConfig.sendClientRequestMethodGroupId = (call, id) => sent.Add($"group {id} {WireValue.Of(call)}");

        FrontendAPI.MainMenuController.MatchmakingPopup(9, true, FrontendAPI.Target.Player, 7);
        FrontendAPI.Game.MoveCoin(1, 2, 3, 4, FrontendAPI.Target.Group, 8);
        // Neither hook set above serves this target, so the call must leave no entry in the list.
        FrontendAPI.GameStateController.ExitGame(FrontendAPI.Target.Everyone, 0);

        Assert.Equal(
            ["""player 7 ["MainMenuController","MatchmakingPopup",[9,true]]""", """group 8 ["Game","MoveCoin",[1,2,3,4]]"""],
            sent);
    }

    [Fact]
    public void Transfer_records_travel_in_alphabetical_order_and_are_filed_under_their_key()
    {
        // id 7, matchAgainstAI, no music, playerId 1042, no notifications, sound, no localised language
        var settings = WireValue.Parse(Convert.FromHexString("9707c3c2d10412c2c3c2")).To<SettingsDTO>()!;
        // Reading the record back as a plain array exposes the positions: authName comes first at
        // 0, playerId at 24 and xp last at 29.
        var player = WireValue.Of(new PlayerDTO { authName = "a", playerId = -42, xp = 5 }).To<WireValue[]>()!;

        Assert.Equivalent(new SettingsDTO { id = 7, playerId = 1042, matchAgainstAI = true, soundEnabled = true }, settings);
        // Settings are filed under the player's id 1042, not under their own id 7.
        Assert.Equal("1042", settings.GetId());
        Assert.Equal((30, "a", -42, 5), (player.Length, player[0].To<string>(), player[24].To<int>(), player[29].To<int>()));
    }

    /// <summary>
    /// Picks a value that reveals a mix-up: a string gets its parameter's name, and a number
    /// depends on its place, so position 1 gives 101. The fallback is an int; a parameter type that
    /// cannot take one needs an arm of its own.
    /// </summary>
    private static object Distinctive(ParameterInfo parameter) => parameter.ParameterType switch
    {
        { IsEnum: true } type => Enum.ToObject(type, 2),
        var type when type == typeof(string) => parameter.Name!,
        var type when type == typeof(bool) => true,
        _ => 100 + parameter.Position,
    };
}
