/*
 * Stores uploaded log text and trims the oldest rows in the same command.
 */
namespace Kelvaro.Server;

/// <summary>The newest pieces of the logs that clients upload.</summary>
public sealed class DebugLogs(Database database)
{
    public const int MaxPieces = 2000;
    private const int MaxPieceLength = 1000;

    public void Add(int playerId, string text)
    {
        Refusal.Unless(text.Length <= MaxPieceLength, "TextTooLong");
        // The limit counts by id: once row 2500 is in, ids up to 500 are deleted.
        database.Execute(
            """
            INSERT INTO debugLogs (playerId, text) VALUES (@playerId, @text);
            DELETE FROM debugLogs WHERE id <= last_insert_rowid() - @MaxPieces
            """,
            new { playerId, text, MaxPieces });
    }
}
