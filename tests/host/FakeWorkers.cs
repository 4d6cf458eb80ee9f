namespace QZEngine.Testing;

/// <summary>Workers that get to their work only when the host lets them: between frames, as if they were quick.</summary>
public sealed class FakeWorkers : TaskScheduler
{
    private readonly Queue<Task> waiting = [];

    /// <summary>How many pieces of work have yet to run.</summary>
    public int Waiting => waiting.Count;

    /// <summary>Runs all the work there is, and answers how much that was.</summary>
    public int RunAll()
    {
        int ran = 0;
        for (; waiting.TryDequeue(out var task); ran++)
            TryExecuteTask(task);
        return ran;
    }

    protected override void QueueTask(Task task) => waiting.Enqueue(task);

    protected override bool TryExecuteTaskInline(Task task, bool taskWasPreviouslyQueued) => false;

    protected override IEnumerable<Task> GetScheduledTasks() => [.. waiting];
}
