using System.Collections;

namespace QZFramework;

/// <summary>
/// Shows a list or dictionary as rows cloned from a template. A row stays with its element while that is listed.
/// </summary>
public partial class Repeat : Databinding
{
    public BindingPath? each;

    /// <summary>Milliseconds that making rows may take in one frame; 0 for no limit.</summary>
    public int maxMsPerFrame;

    public bool orderOfElementsMatter = true;

    private Dictionary<RowKey, Repeatable> renderedObjects = [];
    private (int Frame, long Start) budget = (-1, 0);
    private int completedPasses;
    private bool isRendering;
    private bool isOutdated;

    /// <summary>Raised after every complete pass.</summary>
    public SceneEvent OnReRender { get; } = new();

    /// <summary>False while a pass that ran out of time waits for the next frame.</summary>
    public bool allFinished { get; private set; } = true;

    internal string ListName => each?.LastName ?? "dummyList";

    internal Type? ElementType => source is null ? null : ContainerShape.Of(source.valueType)?.ElementType;

    protected BindableObject? source { get; private set; }

    /// <summary>The list or dictionary that is shown.</summary>
    protected ICollection? elements { get; set; }

    protected override bool thisComponentReallyNeedsUpdateLoop => !allFinished || PoolIsLow;

    private bool IsOutOfTime => maxMsPerFrame > 0 && Time.Clock.GetElapsedTime(budget.Start).TotalMilliseconds > maxMsPerFrame;

    public static void ReRenderAllUnder(SceneObject? parent) =>
        parent?.GetAllInChildren<Repeat>().ForEach(list => list.ReRender());

    public static void CleanAllUnder(SceneObject parent) =>
        parent.GetAllInChildren<Repeat>(includeInactive: true).ForEach(list => list.Clear(immediate: true));

    public void Clear(bool immediate)
    {
        foreach (var row in renderedObjects.Values)
            Discard(row, immediate);
        renderedObjects = [];
    }

    /// <summary>Brings the rows in line with the elements, as far as the time allows.</summary>
    public void ReRender()
    {
        if (elements is null || rowTemplate is null)
            return;

        // A row that changes the list as it comes to life gets its pass in the next frame.
        isOutdated = isRendering;
        if (isOutdated)
            return;

        var entries = ChooseEntries(elements);
        StartBudget();
        try
        {
            isRendering = true;
            allFinished = RenderRows(entries, rowTemplate.SiblingIndex + 1) && !isOutdated;
        }
        finally
        {
            isRendering = false;
        }

        if (elements is null)
            ShowNothing();
        UpdateFrameNeed();
        if (!allFinished || elements is null)
            return;

        DiscardRowsBut(entries);
        completedPasses++;
        OnReRender.Invoke();
    }

    protected override void Init()
    {
        PrepareTemplate();
        source = Bind(each);
        BindSelection();
    }

    protected override void UpdateTarget()
    {
        if (source is null)
            return;

        elements = (ICollection?)source.GetValue();
        if (elements is not null)
            ReRender();
        else if (!isRendering)
            ShowNothing();
    }

    protected override void OnCreate() => PrepareTemplate();

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!allFinished && budget.Frame != Time.FrameCount)
            ReRender();
        CheckPoolInstances();
    }

    private static void Discard(Repeatable row, bool immediate)
    {
        row.SceneObject.Active = false;
        if (immediate)
            row.SceneObject.DestroyNow();
        else
            row.SceneObject.Destroy();
    }

    private void ShowNothing()
    {
        Clear(immediate: false);
        allFinished = true;
    }

    private void StartBudget()
    {
        if (budget.Frame != Time.FrameCount)
            budget = (Time.FrameCount, Time.Clock.GetTimestamp());
    }

    /// <returns>Whether it got through. Only a new row can use up the time, so every pass gets further than the last.</returns>
    private bool RenderRows(List<Entry> entries, int place)
    {
        foreach (var entry in entries)
        {
            bool isNew = !renderedObjects.TryGetValue(entry.Key, out var row) || row.IsDestroyed;
            if (isNew)
                renderedObjects[entry.Key] = row = MakeRow(entry);

            (row!.repeatObject, row.index) = (entry.Element, entry.Index);
            if (orderOfElementsMatter)
                row.SceneObject.SiblingIndex = place++;

            if (isNew)
                ShowNewRow(row.SceneObject);
            if (isNew && IsOutOfTime && entry.Ordinal != entries[^1].Ordinal)
                return false;
        }

        return true;
    }

    private void DiscardRowsBut(List<Entry> entries)
    {
        if (renderedObjects.Count == entries.Count)
            return;

        var former = renderedObjects;
        renderedObjects = entries.ToDictionary(entry => entry.Key, entry => former[entry.Key]);
        foreach (var row in former.Values.Except(renderedObjects.Values))
            Discard(row, immediate: false);
    }
}
