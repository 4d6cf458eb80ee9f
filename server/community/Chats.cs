using QZFramework.Shared;

namespace Kelvaro.Server;

/// <summary>The conversations between two players, which reach nobody else.</summary>
public sealed class Chats(Database database, Clients clients, TimeProvider clock)
{
    public const int LinesShown = 1000;

    /// <summary>
    /// The latest lines of the player's conversations, oldest first. The longest conversations are cut first, so that nobody
    /// can crowd the others out by writing a lot.
    /// </summary>
    public List<ChatLineDTO> Of(int playerId) => database.Query<ChatLineDTO>(
        """
        SELECT * FROM (
          SELECT * FROM chatLines WHERE roomSmallerId = @playerId OR roomBiggerId = @playerId
          ORDER BY row_number() OVER (PARTITION BY roomSmallerId, roomBiggerId ORDER BY id DESC), id DESC LIMIT @LinesShown)
        ORDER BY id
        """,
        new { playerId, LinesShown });

    public void Write(int authorId, int otherId, string text)
    {
        Refusal.Unless(!string.IsNullOrWhiteSpace(text), "TextEmpty");
        Refusal.Unless(text.Length <= Tuning.MaxChatLength, "TextTooLong");
        Deliver(authorId, otherId, database.Query<ChatLineDTO>(
            """
            INSERT INTO chatLines (roomSmallerId, roomBiggerId, authorPlayerId, timestamp, text)
            VALUES (min(@authorId, @otherId), max(@authorId, @otherId), @authorId, @now, @text) RETURNING *
            """,
            new { authorId, otherId, now = clock.Timestamp, text }));
    }

    public void MarkRead(int readerId, int authorId) => Deliver(readerId, authorId, database.Query<ChatLineDTO>(
        """
        UPDATE chatLines SET didRead = 1
        WHERE roomSmallerId = min(@readerId, @authorId) AND roomBiggerId = max(@readerId, @authorId)
          AND authorPlayerId = @authorId AND didRead = 0
        RETURNING *
        """,
        new { readerId, authorId }));

    // Adding a line that a client already holds refreshes it in place.
    private void Deliver(int oneId, int otherId, List<ChatLineDTO> lines)
    {
        if (lines.Count == 0)
            return;

        var parcel = Parcel.Collection("", lines.TakeLast(LinesShown), CollectionDTO.Operation.Add);
        clients.Send(oneId, parcel);
        clients.Send(otherId, parcel);
    }
}
