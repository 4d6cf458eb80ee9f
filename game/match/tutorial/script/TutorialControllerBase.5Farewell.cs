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

        // A score ability. Reading it plays nothing: the match stays on hold, and the lane's sums stay as they are.
        yield return ShowNextText();
        yield return AskToRead(fairy);

        // The task's words stay until the tap that goes on.
        HoldTheMatch();
        yield return new TutorialStep().Allowing(fairy);
        yield return ShowNextTextOn(fairy).About(fairy.face, bully.face);

        // Face-down cards, and goodbye.
        yield return ShowNextText();
        yield return MoveCamera(Shot.Table);
        yield return ShowNextText();
        yield return ShowNextText();
    }
}
