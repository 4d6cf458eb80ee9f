using Kelvaro.Shared;

namespace Kelvaro;

/// <summary>One step of the tutorial: what the player may do meanwhile, and what ends it.</summary>
public sealed record TutorialStep
{
    /// <summary>Slow enough for a newcomer to follow every card and coin.</summary>
    private const float SlowMotion = 0.3f;

    public float timeScale { get; init; } = SlowMotion;

    /// <summary>Whether a tap ends the step. Otherwise a tap only brings the board up to full speed.</summary>
    public bool stepSkippable { get; init; } = true;

    /// <summary>Tidies up after a step that a tap has ended.</summary>
    public Action? skipStepAction { get; init; }

    /// <summary>What plays during the step. The next step follows when it is over.</summary>
    public IEnumerable<Wait>? routine { get; init; }

    public TutorialTask? activeTask { get; init; }

    /// <summary>The one card that may be selected and read.</summary>
    public Card? allowedCard { get; init; }

    /// <summary>What the step's text talks about.</summary>
    public IReadOnlyList<Transform> subjects { get; init; } = [];

    public TutorialStep Allowing(Card card) => this with { allowedCard = card };

    public TutorialStep About(params Transform[] things) => this with { subjects = things };

    /// <summary>Goes on to the next step without waiting for anything.</summary>
    public TutorialStep WithoutPause() => this with { routine = [] };
}
