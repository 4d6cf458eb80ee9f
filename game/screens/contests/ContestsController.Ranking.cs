/*
 * Draws the scores of one contest twice, as a short excerpt around the player and as the full
 * list. SetCurrentlyShownContest picks the contest and observes its scores, and UpdateRanking
 * sorts them and redraws both lists at each change. Both follow the same contest, so paging in
 * full screen changes the excerpt too.
 */
using QZFramework;

namespace Kelvaro;

// The excerpt of the ranking around the player, and the whole ranking of this contest and the earlier ones.
public sealed partial class ContestsController
{
    private const int ExcerptLength = 5;
    private const int MostLines = 9999;

    public ContestRankingRowController rankingRowTemplate = null!;
    public SceneObject rankingWrapper = null!;
    public SceneObject rankingFullscreen = null!;
    public RecyclingList rankingWrapperFullscreen = null!;
    public SceneObject previousContestButton = null!;
    public SceneObject nextContestButton = null!;
    public SmallTranslate fullscreenTitle = null!;

    /// <summary>Shown while nobody has played in the contest.</summary>
    public List<SceneObject> emptyNotices = [];

    private Collection<ContestPlayerScore>? contestRanking;
    private int currentlyShownContestId;

    /// <param name="direction">-1 for the contest before, 1 for the one after.</param>
    public void ShowOtherContest(int direction) => SetCurrentlyShownContest(currentlyShownContestId + direction);

    public void ShowFullScreenRanking(bool show)
    {
        rankingFullscreen.Active = show;
        // The excerpt has followed the paging, so closing brings it back to the running contest.
        if (!show && currentContest is not null)
            SetCurrentlyShownContest(currentContest.id);
    }

    private void SetCurrentlyShownContest(int contestId)
    {
        ForgetRanking();
        Log.Info($"Current contest ID: {contestId}");
        currentlyShownContestId = contestId;
        contestRanking = ContestPlayerScore.GetCollection(contestId);
        ObserveWhole(contestRanking, UpdateRanking);
        // Without a current contest the comparison with null is false, and the button stays
        // hidden.
        nextContestButton.Active = contestId < currentContest?.id;
        previousContestButton.Active = contestId > 1;
        Contest.Get(contestId, contest =>
        {
            // The player may have paged on before the reply, and its title would then stand over
            // another contest.
            if (contestId == currentlyShownContestId)
                fullscreenTitle.SetReplacement(contest.title);
        });
    }

    private void ForgetRanking()
    {
        StopObserving(contestRanking);
        contestRanking = null;
        // With the collection gone, this empties both lists, so the old contest's lines don't
        // stand while the next one loads.
        UpdateRanking();
    }

    private void UpdateRanking()
    {
        // Most wins come first, then fewest losses. The id settles ties, so equal players keep
        // their order from one update to the next.
        var scores = (contestRanking ?? []).OrderBy(score => (-score.wins, score.losses, score.playerId)).ToList();
        int lives = currentContest?.lives ?? 0;
        int ownIndex = scores.FindIndex(score => score.playerId == player.playerId);
        // Keeps the player in the middle where possible. Of 20 scores, index 10 gives a start of 8
        // and ranks 9 to 13, while index 19 is held to 15 and gives ranks 16 to 20. A player
        // without a score has index -1, and the negative start becomes 0, as it does with fewer
        // than five scores.
        int start = Math.Max(0, Math.Min(ownIndex - ExcerptLength / 2, scores.Count - ExcerptLength));

        rankingWrapper.DestroyChildren();
        foreach (var (index, score) in scores.Index().Skip(start).Take(ExcerptLength))
            rankingRowTemplate.Clone(rankingWrapper).SetScoreObject(score, index + 1, lives);

        rankingWrapperFullscreen.Show(
            Math.Min(scores.Count, MostLines),
            (row, index) => row.Require<ContestRankingRowController>().SetScoreObject(scores[index], index + 1, lives));
        // A missing or unfilled collection fails the pattern, so the notices don't appear while
        // scores are still loading.
        emptyNotices.ForEach(notice => notice.Active = contestRanking is { isFilled: true, Count: 0 });
    }
}
