namespace QZFramework;

// The template, the pool, and making rows from them.
public partial class Repeat
{
    /// <summary>By default the first child. It is kept inactive, and the rows come right after it.</summary>
    public SceneObject? rowTemplate;

    /// <summary>How many rows to keep ready, cloned a few in each frame.</summary>
    public int poolInstanceAmount;

    public int poolInstanceRate = 10;

    /// <summary>Clones later rows from the first, as its bindings left it.</summary>
    public bool takeFirstInstanceAsNewTemplate;

    /// <summary>Whether a new row is bound at once, hidden parts included, rather than at its start.</summary>
    public bool containsVisibilityComponents = true;

    private readonly Queue<SceneObject> pooledInstances = [];
    private bool isTemplatePrepared;

    public static Stats stats => Stage.Current.Local<Stats>();

    private bool PoolIsLow => rowTemplate is not null && pooledInstances.Count < poolInstanceAmount;

    public void ResetPooledInstances()
    {
        while (pooledInstances.TryDequeue(out var spare))
            spare.Destroy();
        UpdateFrameNeed();
    }

    /// <summary>Removes what a row's bindings added to it. Clones carry their original's name, perhaps with a suffix.</summary>
    private static void StripAdditions(SceneObject original, SceneObject copy)
    {
        foreach (var child in copy.Children.ToList())
        {
            var counterpart = original.Find(child.Name)
                ?? original.Children.FirstOrDefault(other => child.Name.StartsWith(other.Name, StringComparison.Ordinal));
            if (counterpart is not null && child.Get<Repeatable>()?.parentRepeater is null)
            {
                StripAdditions(counterpart, child);
                continue;
            }

            Log.Info($"Deleting {child}");
            child.DestroyNow();
        }
    }

    private void PrepareTemplate()
    {
        if (isTemplatePrepared)
            return;

        isTemplatePrepared = true;
        rowTemplate ??= SceneObject.Children.Count > 0 ? SceneObject.Children[0] : null;
        if (rowTemplate is null)
        {
            ReportOnce("The list has no row template");
            return;
        }

        // A clone of a running list comes with the rows of its original.
        foreach (var inherited in SceneObject.Children.Where(child => child.Get<Repeatable>()?.parentRepeater == this).ToList())
            inherited.DestroyNow();

        if (rowTemplate.ActiveInHierarchy || rowTemplate.Parent == SceneObject)
            rowTemplate.Active = false;
        if (rowTemplate.Parent != SceneObject)
            rowTemplate = DormantCopy(rowTemplate);
        rowTemplate.GetOrAdd<Repeatable>().parentRepeater = null;
    }

    /// <summary>An inactive clone under this object, made without ever being active, so that none of its hooks run.</summary>
    private SceneObject DormantCopy(SceneObject original)
    {
        var workshop = new SceneObject("(copying)", active: false);
        var copy = original.Clone(workshop);
        copy.Active = false;
        copy.SetParent(SceneObject);
        workshop.DestroyNow();
        return copy;
    }

    private SceneObject CloneTemplate()
    {
        long start = Time.Clock.GetTimestamp();
        var clone = rowTemplate!.Clone(SceneObject);
        stats.Record(rowTemplate.Name, Time.Clock.GetElapsedTime(start));
        return clone;
    }

    private Repeatable MakeRow(Entry entry)
    {
        var made = pooledInstances.TryDequeue(out var spare) ? spare : CloneTemplate();
        made.Name = $"{rowTemplate!.Name}({entry.Index})";
        var row = made.Require<Repeatable>();
        (row.parentRepeater, row.intIndex) = (this, entry.Ordinal);
        return row;
    }

    private void ShowNewRow(SceneObject row)
    {
        row.Active = true;
        if (containsVisibilityComponents)
            ReInitializeAllUnder(row);
        if (takeFirstInstanceAsNewTemplate)
            TakeAsTemplate(row);
    }

    private void TakeAsTemplate(SceneObject row)
    {
        var (former, next) = (rowTemplate!, DormantCopy(row));
        StripAdditions(former, next);
        next.Require<Repeatable>().parentRepeater = null;
        (next.Name, next.SiblingIndex) = (former.Name, former.SiblingIndex);
        former.DestroyNow();
        (rowTemplate, takeFirstInstanceAsNewTemplate) = (next, false);
    }

    private void CheckPoolInstances()
    {
        if (!PoolIsLow)
            return;

        StartBudget();
        for (int i = 0; i < poolInstanceRate && !IsOutOfTime; i++)
            pooledInstances.Enqueue(CloneTemplate());
        UpdateFrameNeed();
    }
}
