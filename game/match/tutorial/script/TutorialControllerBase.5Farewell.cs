namespace Kelvaro;

public sealed partial class TutorialControllerBase
{
    /// <summary>The other kinds of ability, and the way to the first real match.</summary>
    private IEnumerable<TutorialStep> Farewell()
    {
        // A destruction ability.
        yield return AskToRead(undead);
        yield return ShowNextTextOn(undead);

        // A score ability, which the lane's sums show at once.
        yield return ShowNextText();
        yield return AskToRead(fairy);
        game.RecalculateStrengths();
        yield return ShowNextTextOn(fairy).About(fairy.face, bully.face);

        // Face-down cards, and goodbye.
        yield return ShowNextText();
        yield return MoveCamera(Shot.Table);
        yield return ShowNextText();
        yield return ShowNextText();
    }
}
