namespace Kelvaro;

public sealed partial class TutorialControllerBase
{
    /// <summary>The other kinds of ability, and the way to the first real match.</summary>
    private IEnumerable<TutorialStep> Farewell()
    {
        // A destruction ability.
        MoveCamera(Shot.Table);
        yield return AskToRead(undead);
        yield return ShowNextTextOn(undead);

        // A score ability, which the lane's sums show at once.
        yield return ShowNextText();
        yield return AskToRead(fairy);

        // The task's words stay while the player looks at the sums.
        HoldTheMatch();
        game.RecalculateStrengths();
        yield return new TutorialStep().Allowing(fairy);
        yield return ShowNextTextOn(fairy).About(fairy.face, bully.face);

        // Face-down cards, and goodbye.
        yield return ShowNextText();
        yield return MoveCamera(Shot.Table);
        yield return ShowNextText();
        yield return ShowNextText();
    }
}
