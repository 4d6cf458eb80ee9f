/*
 * Finds the contest that is running now and shows its title, the time left and the player's score.
 * FollowAccount observes the contests and the player from login on; UpdateContests picks the
 * contest and starts over for it, and FollowScore joins in once the server names a score.
 * UpdateMyScore and UpdatePlayer refresh the labels and the fight button, while OnFrame counts
 * down the time.
 */
using QZFramework;
using QZFramework.Shared;

namespace Kelvaro;

/// <summary>The contest page: the weekly contest, the player's wins and lives in it, and the way into its matches.</summary>
public sealed partial class ContestsController : ViewModel
{
    private static readonly Color livesColor = Color.FromBytes(200, 213, 219);
    private static readonly Color noLivesColor = Color.FromBytes(255, 0, 0);

    public SceneObject inactiveWrapper = null!;
    public SceneObject activeWrapper = null!;
    public SmallTranslate currentTitle = null!;
    public Label durationUntilEnd = null!;
    public Label winAmount = null!;
    public Label liveAmount = null!;
    public Button fightButton = null!;
    public SearchingFightController searchingFightController = null!;

    private Collection<Contest> allContests = null!;
    private Contest? currentContest;
    private ContestPlayerScore? myScore;
    /// <summary>
    /// Null equals no number of minutes, so OnFrame writes the label at its next run.
    /// </summary>
    private int? shownMinutesLeft;

    private static Player player => GameStateController.instance.player;

    /// <summary>
    /// Null without a contest. A player without a score has lost nothing: of 3 lives all 3 are
    /// left, and after one loss 2.
    /// </summary>
    private int? livesLeft => currentContest?.lives - (myScore?.losses ?? 0);

    public void StartSearch()
    {
        BackendAPI.MatchController.StartSearchForOpponent(Match.MatchType.Contest);
        searchingFightController.SearchStarted(isContest: true, callback: null);
    }

    public void OpenDiscordLink() => GameStateController.instance.OpenCommunityChat();

    public void UpdateContests()
    {
        ForgetContest();
        long now = GameHelper.GetTimestamp();
        // Both end points count as running, and if contests overlap, the last in the collection is
        // taken.
        currentContest = allContests.LastOrDefault(contest => contest.startTimestamp <= now && now <= contest.endTimestamp);
        activeWrapper.Active = currentContest is not null;
        inactiveWrapper.Active = currentContest is null;
        if (currentContest is not { } running)
        {
            // As currentContest is null, this only hides the panel; ForgetContest has already
            // emptied the lists.
            ShowFullScreenRanking(false);
            return;
        }

        BackendAPI.ContestController.GetMyContestScoreId(running.id, scoreId =>
        {
            // The reply may come after another contest has taken over. An id of 0 or less leaves
            // myScore null, which shows as no wins and all lives.
            if (scoreId > 0 && running == currentContest)
                FollowScore(ContestPlayerScore.Get(scoreId));
        });
        currentTitle.SetReplacement(running.title);
        SetCurrentlyShownContest(running.id);
        UpdateMyScore();
    }

    protected override void OnStart() => GameStateController.instance.AddOnLogin(FollowAccount);

    protected override void OnFrame()
    {
        if (currentContest is null)
            return;

        int secondsLeft = (int)Math.Max(0, currentContest.endTimestamp - GameHelper.GetTimestamp());
        // Whole minutes are compared, so 125 and 120 seconds share one text and 119 brings the
        // next.
        if (secondsLeft / 60 == shownMinutesLeft)
            return;

        shownMinutesLeft = secondsLeft / 60;
        durationUntilEnd.Text = GetSmartTime(secondsLeft);
    }

    private void FollowAccount()
    {
        ClearObservers();
        allContests = Contest.GetCollection();
        // The call at the end of this method does the first update, so the observer need not call
        // at once for a collection that is already filled.
        ObserveWhole(allContests, UpdateContests, instantlyCallWhenFilled: false);
        ObserveWhole(player, UpdatePlayer);
        UpdateContests();
    }

    private void ForgetContest()
    {
        StopObserving(myScore);
        (myScore, shownMinutesLeft) = (null, null);
        // Also stops observing the scores of the contest shown, so they can't redraw the lists
        // after it is gone.
        ForgetRanking();
    }

    private void FollowScore(ContestPlayerScore score)
    {
        // Two updates in quick succession can bring two replies for one contest, so the score
        // followed first is let go before the next is taken.
        StopObserving(myScore);
        myScore = score;
        ObserveWhole(score, UpdateMyScore);
    }

    private void UpdateMyScore()
    {
        winAmount.Text = $"{myScore?.wins ?? 0}";
        liveAmount.Text = $"{livesLeft}";
        liveAmount.Color = livesLeft == 0 ? noLivesColor : livesColor;
        // The lives left also decide whether the fight button works.
        UpdatePlayer();
    }

    /// <summary>
    /// An open game blocks the button, and so does a count of no lives. Null, when no contest is
    /// running, does not block it.
    /// </summary>
    private void UpdatePlayer() => fightButton.Interactable = player.currentOpenGame == 0 && livesLeft is null or > 0;
}
