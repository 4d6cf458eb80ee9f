namespace Kelvaro;

/// <summary>Something that the tutorial asks the player to do.</summary>
/// <param name="nextClick">What to click next, as the board lies now.</param>
public sealed record TutorialTask(Func<Transform> nextClick)
{
    /// <summary>The game events that reach the board. All others are dropped.</summary>
    public IReadOnlyList<string> allowedNetworkMessages { get; init; } = [];

    /// <summary>If there are any, the only first parameters that those events may carry.</summary>
    public IReadOnlyList<int> allowedNetworkParameters { get; init; } = [];

    /// <summary>The event after which <see cref="isFulfilled"/> is asked. Without one, it is asked in every frame.</summary>
    public string? finalMessage { get; init; }

    public Func<bool> isFulfilled { get; init; } = () => true;

    /// <summary>What to say in place of the task's own text while the player is on the wrong track, if anything.</summary>
    public Func<string?> Correction { get; init; } = () => null;

    /// <summary>What plays between the task and the next step.</summary>
    public Func<TutorialStep>? aftermath { get; init; }

    /// <summary>Whether the task takes the buttons of the phase bar, which the speech bubble must then leave free.</summary>
    public bool needsButtons { get; init; }

    public bool Allows(string action, int param1) =>
        allowedNetworkMessages.Contains(action)
        && (allowedNetworkParameters.Count == 0 || allowedNetworkParameters.Contains(param1));
}
