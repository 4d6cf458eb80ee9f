namespace Kelvaro.Server;

/// <summary>What the contest page asks beyond the records it fetches.</summary>
internal sealed class ContestController(Contests contests)
{
    public int GetMyContestScoreId(Session session, int contestId)
    {
        Refusal.Unless(contests.Find(contestId) is not null, "UnknownContest");
        return contests.ScoreOf(session.PlayerId, contestId).id;
    }
}
