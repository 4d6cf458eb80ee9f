using QZFramework.Shared;

namespace Kelvaro;

/// <summary>A popup with the first page of the world ranking, fetched anew each time it opens.</summary>
public sealed class RankingController : Component
{
    public CommunityRowController rowTemplate = null!;
    public SceneObject tableWrapper = null!;
    public int startRank = 1;

    public void Open() => SceneObject.Active = true;

    public void Close() => SceneObject.Active = false;

    public void ShowRankings(List<int>? entries)
    {
        tableWrapper.DestroyChildren();
        foreach (var (index, playerId) in (entries ?? []).Index())
            rowTemplate.Clone(tableWrapper).SetPlayerId(playerId, startRank + index);
    }

    protected override void OnEnable() => BackendAPI.RankingController.GetRanking(0, ShowRankings);
}
