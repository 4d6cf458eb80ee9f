using QZFramework.Shared;

namespace Kelvaro;

// The world ranking, which grows by a page whenever it is pulled past an end.
public sealed partial class CommunityController
{
    private const int FramesBetweenPages = 30;
    private const float TopPullPosition = 1.02f;
    private const float PullDistance = 50;

    private readonly RankingPages rankingPages = new();

    private bool loadingAdditional;
    private bool needsScrolling;

    /// <summary>Counts the times that the ranking began anew, so that the reply for an earlier list can be told apart.</summary>
    private int rankingSerial;

    // In a long list a share of the range is more than the wheel can pull, so a distance counts too.
    private bool isPulledPastTop => resultScrollRect.VerticalPosition > TopPullPosition
        || resultScrollRect.Offset.Y < -PullDistance;

    private bool isPulledPastBottom => resultScrollRect.VerticalPosition * resultListWrapper.Transform.Size.Y < -PullDistance
        || resultScrollRect.Offset.Y > resultScrollRect.Range.Y + PullDistance;

    public void DoSearch()
    {
        if (currentTab != Tab.Ranking || string.IsNullOrWhiteSpace(searchInput.Text))
            return;

        BackendAPI.CommunityController.FindPlayer(searchInput.Text, id =>
        {
            if (id > 0)
                LoadRanking(id);
            else
                toast.Show(Language.txt["Community.NotFound"]);
        });
    }

    /// <summary>Alternates between the top of the ranking and the player's own place.</summary>
    public void JumpToMe()
    {
        if (currentTab != Tab.Ranking)
            return;

        bool toTop = highlightedPlayerId != 0;
        highlightedPlayerId = 0;
        LoadRanking(toTop ? Nobody : shell.player.playerId);
    }

    protected override void OnFrame()
    {
        if (currentTab != Tab.Ranking)
            return;

        if (needsScrolling)
            ScrollToHighlight();
        if (loadingAdditional || lastUpdateListFrame >= Time.FrameCount - FramesBetweenPages)
            return;

        if (isPulledPastTop && rankingPages.FirstPage > 0)
            LoadPage(rankingPages.FirstPage - 1, PrependPage);
        else if (isPulledPastBottom)
            LoadPage(rankingPages.NextPageDown, AppendPage);
    }

    private void LoadRanking(int aroundPlayerId)
    {
        rankingSerial++;
        if (aroundPlayerId < 0)
        {
            LoadPage(0, ids => StartRanking(0, ids));
            return;
        }

        highlightedPlayerId = aroundPlayerId;
        BackendAPI.RankingController.GetRankingAround(aroundPlayerId, AwaitRanking(reply =>
        {
            if (reply is not [var page, .. var ids])
                return;

            StartRanking(page, ids);
            if (page > 0 && ids.Count < RankingPages.PageSize)
                LoadPage(page - 1, FillUpFromAbove);
        }));
    }

    // The last page alone can be a row or two, and the player would not think of pulling for the rest.
    private void FillUpFromAbove(List<int> ids)
    {
        PrependPage(ids);
        needsScrolling = true;
    }

    // Others play while the page is out of view, so it reads the ranking anew whenever it comes into view.
    private void OnMenuPageChanged()
    {
        if (MainMenuController.instance?.currentPage == MainMenuController.Page.Community && currentTab == Tab.Ranking)
            LoadRanking(highlightedPlayerId > 0 ? highlightedPlayerId : Nobody);
    }

    private void LoadPage(int page, Action<List<int>> show) => BackendAPI.RankingController.GetRanking(page, AwaitRanking(show));

    /// <summary>A callback that drops its reply if the player has gone on to another list meanwhile.</summary>
    private Action<List<int>?> AwaitRanking(Action<List<int>> show)
    {
        int serial = rankingSerial;
        loadingAdditional = true;
        return reply =>
        {
            if (serial != rankingSerial)
                return;

            loadingAdditional = false;
            if (reply is not null && currentTab == Tab.Ranking)
                show(reply);
        };
    }

    private void StartRanking(int page, List<int> ids)
    {
        rankingPages.Start(page, ids);
        needsScrolling = true;
        ShowPlayers(rankingPages.Players);
    }

    private void PrependPage(List<int> ids)
    {
        rankingPages.Prepend(ids);
        ShowPlayers(rankingPages.Players);
        resultScrollRect.VerticalPosition = 1;
    }

    private void AppendPage(List<int> ids)
    {
        rankingPages.Append(ids);
        ShowPlayers(rankingPages.Players);
    }

    // Not done by the reply itself, which may come while the menu is hidden and its rows have no places.
    private void ScrollToHighlight()
    {
        needsScrolling = false;
        resultScrollRect.VerticalPosition = 1;
        if (currentlyShownRows.TryGetValue(highlightedPlayerId, out var row))
            resultScrollRect.Reveal(row.Transform);
    }
}
