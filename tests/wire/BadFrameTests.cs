using System.Text;
using CsCheck;

namespace QZFramework.Shared.Tests;

/// <summary>Whatever arrives, reading it gives a record or a <see cref="WireFormatException"/>, in bounded memory.</summary>
public class BadFrameTests
{
    private static byte[] Frame(byte[] packed) => Encoding.ASCII.GetBytes(Convert.ToBase64String(packed));

    private static readonly Dictionary<string, byte[]> BadFrames = new()
    {
        ["empty"] = [],
        ["not Base64"] = [.. "40{\"sid\":1}"u8],
        ["nil"] = Frame([0xc0]),
        ["truncated"] = Frame([0x96, 0x90, 0x90]),
        ["stray bytes"] = Frame([0x90, 0x00]),
        ["unused code"] = Frame([0x91, 0xc1]),
        ["array longer than the frame"] = Frame([0x91, 0xdd, 0x7f, 0xff, 0xff, 0xff]),
        ["text longer than the frame"] = Frame([0x91, 0xdb, 0xff, 0xff, 0xff, 0xff]),
        ["absurdly nested result"] = Frame([0x95, 0x90, 0x90, 0x90, 0x00, .. Enumerable.Repeat<byte>(0x91, 500_000), 0x00]),
        ["oversized"] = WireFrame.Encode(new MessageForClient { result = new string('x', WireFrame.MaxBytes) }),
    };

    public static TheoryData<string> Faults => [.. BadFrames.Keys];

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_bad_frame_is_refused(string fault) =>
        Assert.Throws<WireFormatException>(() => WireFrame.Decode<MessageForClient>(BadFrames[fault]));

    [Fact]
    public void Mutated_frames_are_read_or_refused_in_bounded_memory()
    {
        var message = new MessageForClient { requestId = 300, result = new[] { 1, 70_000 }, serial = 4 };
        message.calls.Add(new() { controller = "Game", method = "ShowState", parameters = ["1,2#", 2.5, true] });
        message.errors.Add(new() { message = Error.NotAuthenticated });
        message.AddObject("Collection:Match:0", new CollectionDTO { elements = [new DTOwrapper { id = 9 }], id = "0" });
        var good = WireValue.Of(message).packed.ToArray();
        var edits = Gen.Select(Gen.Int[0, good.Length - 1], Gen.Int[0, 2], Gen.Byte.Array[0, 3]).Array[1, 4];

        edits.Sample(iter: 10_000, assert: changes =>
        {
            var packed = good;
            foreach (var (at, removed, inserted) in changes)
                packed = [.. packed.Take(at), .. inserted, .. packed.Skip(at + removed)];

            var before = GC.GetAllocatedBytesForCurrentThread();
            var failure = Record.Exception(() => ReadInFull(Frame(packed)));

            Assert.True(failure is null or WireFormatException, failure?.ToString());
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1_000_000);
        });
    }

    private static void ReadInFull(byte[] frame)
    {
        var message = WireFrame.Decode<MessageForClient>(frame);
        (message.result as WireValue)?.ToPlain();
        foreach (var (_, (_, record)) in message.objects)
            (record as WireValue)?.To<CollectionDTO>();
    }
}
