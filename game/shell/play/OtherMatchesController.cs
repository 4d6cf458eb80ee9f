using QZFramework;

namespace Kelvaro;

/// <summary>The list of the running matches that can be watched.</summary>
public sealed class OtherMatchesController : Component
{
    public OtherMatchController rowTemplate = null!;
    public SceneObject matchTable = null!;
    public SceneObject? emptyNotice;

    private readonly List<OtherMatchController> rows = [];
    private Collection<Match> runningForeignMatches = null!;

    protected override void OnEnable()
    {
        runningForeignMatches = Match.GetCollection(forceServerRequest: true);
        runningForeignMatches.ObserveWhole(UpdateList);
        UpdateList();
    }

    protected override void OnDisable() => runningForeignMatches.StopObserving(UpdateList);

    private void UpdateList()
    {
        emptyNotice?.Active = runningForeignMatches.Count == 0;

        // Every move in a listed match is a change too. New rows for those would swallow a click that is under way.
        if (rows.Select(row => row.match).SequenceEqual(runningForeignMatches))
            return;

        rows.ForEach(row => row.SceneObject.DestroyNow());
        rows.Clear();
        foreach (var (rowNo, match) in runningForeignMatches.Index())
        {
            rows.Add(rowTemplate.Clone(matchTable));
            rows[^1].ShowMatch(match, rowNo);
        }
    }
}
