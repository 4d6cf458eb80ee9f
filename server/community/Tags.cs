/*
 * Keeps one-way friend tags in the database and sends changed lists to clients. Toggle, Touch and
 * Forget write first and then call Publish for the players whose own lists changed, because
 * Publish reads the list afresh.
 */
using QZFramework.Shared;

namespace Kelvaro.Server;

/// <summary>Who has tagged whom as a friend.</summary>
public sealed class Tags(Database database, Clients clients, History history, TimeProvider clock)
{
    public List<TaggedPlayerDTO> Of(int playerId) =>
        database.Query<TaggedPlayerDTO>("SELECT * FROM tags WHERE playerId = @playerId ORDER BY id", new { playerId });

    public void Toggle(int playerId, int otherId)
    {
        var tag = new { playerId, otherId, now = clock.Timestamp };
        // The delete doubles as the test: no row removed means that the tag did not exist, so it
        // is added.
        if (database.Execute("DELETE FROM tags WHERE playerId = @playerId AND taggedPlayerId = @otherId", tag) == 0)
            database.Execute("INSERT INTO tags VALUES (NULL, @playerId, @otherId, @now)", tag);

        Publish(playerId);
        // A history view can include the entries of tagged players, so its content changes with
        // the tag.
        history.PublishTo([playerId]);
    }

    /// <summary>Notes that two players have just had to do with each other.</summary>
    public void Touch(int oneId, int otherId) => database.Query<int>(
        """
        UPDATE tags SET lastInteraction = @now
        WHERE (playerId = @oneId AND taggedPlayerId = @otherId) OR (playerId = @otherId AND taggedPlayerId = @oneId)
        RETURNING playerId
        """,
        new { oneId, otherId, now = clock.Timestamp }).ForEach(Publish);

    /// <summary>Takes a player off everybody's list.</summary>
    public void Forget(int playerId) =>
        database.Query<int>("DELETE FROM tags WHERE taggedPlayerId = @playerId RETURNING playerId", new { playerId })
            .ForEach(Publish);

    private void Publish(int playerId)
    {
        var tags = Of(playerId);
        clients.Send(playerId, Parcel.Collection("", tags));
        // The owner gets the list under an empty id, subscribers under the owner's id.
        clients.Publish(Parcel.Collection(playerId.ToId(), tags));
    }
}
