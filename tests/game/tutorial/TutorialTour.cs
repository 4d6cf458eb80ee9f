/*
 * Walks through the whole tutorial in several languages and window sizes, takes a picture of each
 * stop and checks that the speech bubble hides neither the fingertip nor what the tutor talks
 * about. A size of 0 keeps the client's default window.
 */
namespace Kelvaro.Tests.Tutorial;

public sealed class TutorialTour : ClientTest
{
    [Theory]
    [InlineData("en", 0, 0)]
    [InlineData("de", 0, 0)]
    [InlineData("fr", 0, 0)]
    [InlineData("de", 520, 1100)]
    [InlineData("en", 1280, 720)]
    public void Every_step_is_legible_and_leaves_free_what_is_to_be_clicked(string language, int width, int height)
    {
        var ada = World.Join("Ada", language, tutorialDone: false, window: width > 0 ? (width, height) : null);
        var pupil = Pupil.Start(ada);
        var (lastStep, clicks) = (-1, 0);

        pupil.StudyTo(Pupil.LastStep, () =>
        {
            // The callback comes every round. A step without a pointing hand is looked at once,
            // one with it before each click, and `clicks` then numbers its pictures from 0.
            if (pupil.Step == lastStep && !pupil.IsPointedAtSomething)
                return;

            (lastStep, clicks) = (pupil.Step, pupil.Step == lastStep ? clicks + 1 : 0);
            if (pupil.IsAskedToTap || pupil.IsPointedAtSomething)
            {
                // Positions are only worth comparing once the cards and the bubble have stopped
                // moving.
                ada.StepUntil(() => !pupil.Board.isAnimating);
                pupil.AwaitBubble();
            }
            ada.Look($"tutorial-{lastStep:00}-{clicks}", afterSeconds: pupil.IsPointedAtSomething ? 1 : 0);
            Assert.False(pupil.IsPointedAtSomething && pupil.Bubble.Contains(pupil.Fingertip), $"Covered in step {lastStep}");
            // A card that the bubble only touches is in view.
            var bubble = pupil.Bubble.Shrink(new Insets(1, 1, 1, 1));
            var covered = pupil.Subjects.Where(subject => pupil.IsSpeaking && bubble.Overlaps(subject)).ToList();
            Assert.True(covered.Count == 0, $"{string.Join(", ", covered)} under the bubble {bubble} in step {lastStep}");
        });

        Assert.Equal(GameStateController.View.MainMenu, ada.View);
    }
}
