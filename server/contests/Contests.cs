using System.Globalization;
using QZFramework.Shared;

namespace Kelvaro.Server;

/// <summary>The weekly contest, from Monday to Monday in UTC. The newest contest is the running one.</summary>
public sealed class Contests(Database database, Clients clients, Trophies trophies, History history, TimeProvider clock)
{
    private const string SelectContests = "SELECT *, id AS number FROM contests";

    public Parcel All() => Parcel.Collection("", database.Query<ContestDTO>($"{SelectContests} ORDER BY id"));

    public ContestDTO? Find(int id) => database.Find<ContestDTO>($"{SelectContests} WHERE id = @id", new { id });

    public ContestPlayerScoreDTO? FindScore(int id) =>
        database.Find<ContestPlayerScoreDTO>("SELECT * FROM contestScores WHERE id = @id", new { id });

    /// <summary>The scores of those who have played, best first.</summary>
    public List<ContestPlayerScoreDTO> Ranking(int contestId) => database.Query<ContestPlayerScoreDTO>(
        "SELECT * FROM contestScores WHERE contestId = @contestId AND wins + losses > 0 ORDER BY wins DESC, losses, playerId",
        new { contestId });

    /// <summary>A player's score, which begins to exist when it is first asked for.</summary>
    public ContestPlayerScoreDTO ScoreOf(int playerId, int contestId) => AddToScore(playerId, contestId, wins: 0, losses: 0);

    /// <summary>This week's contest. If the last one is over, it is closed and a new one opened first.</summary>
    public ContestDTO Current()
    {
        var latest = database.Find<ContestDTO>($"{SelectContests} ORDER BY id DESC LIMIT 1");
        if (latest?.endTimestamp > clock.Timestamp)
            return latest;

        if (latest is not null)
            Close(latest);
        return Open();
    }

    public bool HasLivesLeft(int playerId) => Current() is var contest && ScoreOf(playerId, contest.id).losses < contest.lives;

    /// <summary>Counts a match, unless it began in a contest that has closed since.</summary>
    public void Record(int playerId, bool didWin, double matchStartTime)
    {
        var contest = Current();
        if (matchStartTime < contest.startTimestamp)
            return;

        var score = AddToScore(playerId, contest.id, wins: didWin ? 1 : 0, losses: didWin ? 0 : 1);
        clients.Publish(Parcel.Of(score));
        clients.Publish(Parcel.Collection(contest.id.ToId(), [score], CollectionDTO.Operation.Add));
    }

    private ContestPlayerScoreDTO AddToScore(int playerId, int contestId, int wins, int losses) =>
        database.Find<ContestPlayerScoreDTO>(
            """
            INSERT INTO contestScores VALUES (NULL, @contestId, @playerId, @wins, @losses)
            ON CONFLICT (contestId, playerId) DO UPDATE SET wins = wins + @wins, losses = losses + @losses RETURNING *
            """,
            new { playerId, contestId, wins, losses })!;

    private ContestDTO Open()
    {
        var today = clock.GetUtcNow().UtcDateTime.Date;
        var (year, week) = (ISOWeek.GetYear(today), ISOWeek.GetWeekOfYear(today));
        var start = new DateTimeOffset(ISOWeek.ToDateTime(year, week, DayOfWeek.Monday), TimeSpan.Zero).ToUnixTimeSeconds();
        var opened = database.Find<ContestDTO>(
            "INSERT INTO contests VALUES (NULL, @ContestLives, @start, @end, @title) RETURNING *, id AS number",
            new { Tuning.ContestLives, start, end = start + 7 * Clock.Day, title = $"{week}/{year}" })!;
        clients.Publish(All());
        return opened;
    }

    private void Close(ContestDTO contest)
    {
        foreach (var (index, score) in Ranking(contest.id).Index())
        {
            trophies.AwardForContest(score.playerId, contest, score.wins, place: index + 1);
            history.AddContest(score.playerId, contest, score.wins, place: index + 1);
        }
    }
}
