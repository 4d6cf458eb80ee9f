/*
 * Encodes one large player record a single time, then times decoding it and passing it to the
 * connection manager, which fills the Player with id 7. Only the way in is measured, since the
 * encoding happens beforehand.
 */
using QZFramework;
using QZFramework.Shared;

namespace Kelvaro.Benchmarks;

/// <summary>From the bytes of a pushed player to the filled record, for a player who owns nearly everything.</summary>
internal sealed class PlayerPush : Benchmark
{
    protected override void Run(Report report)
    {
        using var host = new HeadlessHost();
        (Config.gameNamespace, Config.gameAssemblyType) = (nameof(Kelvaro), typeof(Player));
        var link = new ConnectionManager();
        var message = new MessageForClient();
        message.AddObject("Player:7", new PlayerDTO
        {
            playerId = 7,
            name = "Rosalind",
            authName = "rosalind",
            country = "GB",
            elo = 1532.5f,
            xp = 48200,
            deck1 = Ids(20),
            deck2 = Ids(20),
            deck3 = Ids(20),
            unlockedCards = Ids(54),
            avatarPictureUnlocked = Ids(30),
            avatarPictureFrameUnlocked = Ids(2),
            emojiDeck = Ids(6),
            emojisUnlocked = Ids(12),
        });
        byte[] frame = WireFrame.Encode(message);

        // Decodes again in each call, so every push brings a message of its own.
        double milliseconds = Measure.Milliseconds(() => link.ProcessServerMessage(WireFrame.Decode<MessageForClient>(frame)));

        // Guards the figure: a push that was ignored would look very fast. The 54 must match the
        // number of unlocked cards in the message, and a missing list fails too.
        if (Player.Get(7).unlockedCards?.Count != 54)
            throw new InvalidOperationException("The push did not fill the player.");
        report.AtMost("decode and fill", milliseconds * 1000, 50, "µs");
    }

    private static List<int> Ids(int count) => [.. Enumerable.Range(1, count)];
}
