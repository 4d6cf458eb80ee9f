namespace QZEngine;

/// <summary>What a routine yields: the thing it waits for before it goes on.</summary>
public readonly struct Wait
{
    internal enum Kinds { NextFrame, EndOfFrame, Seconds, RealSeconds, Condition, Steps }

    public static Wait NextFrame => default;

    public static Wait EndOfFrame => new() { Kind = Kinds.EndOfFrame };

    internal Kinds Kind { get; private init; }
    internal float Duration { get; private init; }
    internal Func<bool>? Condition { get; private init; }
    internal IEnumerable<Wait>? Steps { get; private init; }

    public static Wait Seconds(float seconds) => new() { Kind = Kinds.Seconds, Duration = seconds };

    public static Wait RealSeconds(float seconds) => new() { Kind = Kinds.RealSeconds, Duration = seconds };

    public static Wait Until(Func<bool> condition) => new() { Kind = Kinds.Condition, Condition = condition };

    /// <summary>Waits until a task has ended, however it ends.</summary>
    public static Wait For(Task task) => Until(() => task.IsCompleted);

    public static Wait For(Routine routine) => Until(() => !routine.IsRunning);

    /// <summary>Runs other steps in place, as part of the waiting routine.</summary>
    public static Wait For(IEnumerable<Wait> steps) => new() { Kind = Kinds.Steps, Steps = steps };
}
