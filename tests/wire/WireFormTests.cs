using System.Text;

namespace QZFramework.Shared.Tests;

/// <summary>The wire form against bytes written out by hand, since the peer is not ours.</summary>
public class WireFormTests
{
    private static WireValue Parse(string hex) => WireValue.Parse(Convert.FromHexString(hex.Replace(" ", "")));

    private static void AssertPacks(string hex, object? value) =>
        Assert.Equal(hex.Replace(" ", ""), Convert.ToHexStringLower(WireValue.Of(value).packed.Span));

    [Theory]
    [InlineData(0, "00")]
    [InlineData(127, "7f")]
    [InlineData(128, "d1 0080")]
    [InlineData(200, "d1 00c8")]
    [InlineData(32767, "d1 7fff")]
    [InlineData(32768, "d2 00008000")]
    [InlineData(2147483648L, "d3 0000000080000000")]
    [InlineData(-32, "e0")]
    [InlineData(-33, "d0 df")]
    [InlineData(-129, "d1 ff7f")]
    [InlineData(-32769, "d2 ffff7fff")]
    [InlineData(1.5f, "ca 3fc00000")]
    [InlineData(1.5, "cb 3ff8000000000000")]
    [InlineData(true, "c3")]
    [InlineData(null, "c0")]
    [InlineData("", "a0")]
    [InlineData("é", "a2 c3a9")]
    [InlineData(CollectionDTO.Operation.Remove, "03")]
    [InlineData(new[] { 1, 200 }, "92 01 d100c8")]
    public void Values_take_their_agreed_form(object? value, string hex) => AssertPacks(hex, value);

    [Fact]
    public void A_request_is_the_Base64_text_of_its_members_in_alphabetical_order()
    {
        var ping = new MessageForServer { controller = "LoginController", method = "Ping", parameters = [0], requestId = 7 };

        AssertPacks("95 af4c6f67696e436f6e74726f6c6c6572 a450696e67 9100 00 07", ping);
        Assert.Equal("la9Mb2dpbkNvbnRyb2xsZXKkUGluZ5EAAAc=", Encoding.ASCII.GetString(WireFrame.Encode(ping)));
    }

    [Fact]
    public void A_server_message_keeps_dynamic_values_until_their_type_is_known()
    {
        const string hex = "96"
            + "91 93 a147 a14d 92 05 c0" // calls: G.M(5, nil)
            + "91 93 02 a145 c0" // errors: type 2, "E"
            + "91 92 a3573a31 92 a157 92 01 a150" // objects: "W:1" is a "W" [1, "P"]
            + "09 92 01 02 d100c8"; // request 9, result [1, 2], serial 200

        var message = Parse(hex).To<MessageForClient>()!;

        var (call, error, pushed) = (message.calls.Single(), message.errors.Single(), message.objects.Single());
        Assert.Equal(("G", "M"), (call.controller, call.method));
        Assert.Equal([5, null], call.parameters!.Select(value => ((WireValue?)value)?.ToPlain()));
        Assert.Equal((2, "E"), (error.errorType, error.message));
        Assert.Equal(("W:1", "W"), (pushed.Key, pushed.Value.Key));
        Assert.Equal("P:1", ((WireValue)pushed.Value.Value!).To<DTOwrapper>()!.GetId());
        Assert.Equal([1, 2], ((WireValue)message.result!).To<List<int>>());
        Assert.Equal((9, 200), (message.requestId, message.serial));
        AssertPacks(hex, message);
    }

    [Theory]
    [InlineData("64")]
    [InlineData("cc 64")]
    [InlineData("cd 0064")]
    [InlineData("ce 00000064")]
    [InlineData("cf 0000000000000064")]
    [InlineData("d0 64")]
    [InlineData("d1 0064")]
    [InlineData("d2 00000064")]
    [InlineData("d3 0000000000000064")]
    [InlineData("ca 42c80000")]
    [InlineData("cb 4059000000000000")]
    public void Every_form_of_a_number_is_read_as_any_number(string hex) =>
        Assert.Equal((100, 100f, 100.0), (Parse(hex).To<int>(), Parse(hex).To<float>(), Parse(hex).To<double>()));

    [Theory]
    [InlineData("a1 31", typeof(int))]
    [InlineData("ca 3fc00000", typeof(int))]
    [InlineData("ce ffffffff", typeof(int))]
    [InlineData("01", typeof(bool))]
    [InlineData("01", typeof(string))]
    [InlineData("92 01 c0", typeof(List<int>))]
    [InlineData("81 a26964 01", typeof(DTOwrapper))]
    [InlineData("91 91 c0", typeof(MessageForClient))]
    public void A_value_of_another_kind_is_refused(string hex, Type type) =>
        Assert.Throws<WireFormatException>(() => Parse(hex).To(type));

    [Fact]
    public void Members_that_are_nil_or_missing_keep_their_initial_value_and_extra_ones_are_passed_over()
    {
        var sparse = Parse("94 c0 c0 c0 07").To<MessageForClient>()!;

        Assert.True(sparse is { calls: [], errors: [], objects: [], requestId: 7, serial: 0 });
        Assert.Equal(["P:1", "Q:2"], Parse("92 93 01 a150 9101 92 02 a151").To<DTOwrapper[]>()!.Select(found => found.GetId()));
    }

    [Theory]
    [InlineData("c0", null)]
    [InlineData("c2", false)]
    [InlineData("cc c8", 200)]
    [InlineData("ce ffffffff", 4294967295L)]
    [InlineData("ca 3fc00000", 1.5f)]
    [InlineData("cb 3ff8000000000000", 1.5)]
    [InlineData("a1 78", "x")]
    public void A_plain_value_has_the_type_it_was_sent_with(string hex, object? plain) =>
        Assert.Equal(plain, Parse(hex).ToPlain());
}
