namespace Kelvaro.Server;

/// <summary>The named players by rating, in pages counted from 0. Among equals the older account comes first.</summary>
internal sealed class RankingController(Database database)
{
    public List<int> GetRanking(Session session, int page)
    {
        Refusal.Unless(page >= 0, "UnknownPage");
        return database.Query<int>(
            """
            SELECT id FROM players INDEXED BY ranking WHERE nameKey IS NOT NULL
            ORDER BY elo DESC, id LIMIT @size OFFSET @page * @size
            """,
            new { page, size = Tuning.RankingPageSize });
    }

    /// <summary>The number of the player's page, then that page. For someone who is not ranked it is the first.</summary>
    public List<int> GetRankingAround(Session session, int playerId)
    {
        var ahead = database.Find<int>(
            """
            SELECT (SELECT count(*) FROM players INDEXED BY ranking WHERE nameKey IS NOT NULL AND elo > me.elo)
                 + (SELECT count(*) FROM players INDEXED BY ranking WHERE nameKey IS NOT NULL AND elo = me.elo AND id < me.id)
            FROM players AS me WHERE me.id = @playerId AND me.nameKey IS NOT NULL
            """,
            new { playerId });
        var page = ahead / Tuning.RankingPageSize;
        return [page, .. GetRanking(session, page)];
    }
}
