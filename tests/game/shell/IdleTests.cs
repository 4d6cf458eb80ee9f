/*
 * Counts the frames, out of 300, in which an untouched menu asks for a redraw; marking the stage
 * drawn before each step leaves only what that step changed.
 */
namespace Kelvaro.Tests.Shell;

public sealed class IdleTests : ClientTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_menu_that_is_left_alone_is_not_drawn_again(bool tutorialDone)
    {
        var ada = World.Join(tutorialDone: tutorialDone);
        ada.Advance(3);

        int framesToDraw = 0;
        for (int frame = 0; frame < 300; frame++)
        {
            ada.Stage.MarkDrawn();
            ada.Step();
            framesToDraw += ada.Stage.NeedsRedraw ? 1 : 0;
        }

        // A countdown may tick once a second.
        Assert.InRange(framesToDraw, 0, 5);
    }
}
