/*
 * Plays the tutorial through a headless client and checks its story, its tasks, its camera and the
 * ways out of it. Each test joins a player who has not done the tutorial and lets a Pupil bring it
 * to a numbered step, from where the test acts by itself. PlayThrough compares the board with the
 * table of positions on the way to the end. AssertPlayable starts a real match afterwards, to show
 * that the tutorial left nothing behind on the board it shares with matches.
 */
using System.Globalization;
using Kelvaro.Shared;
using static Kelvaro.GameStateController;

namespace Kelvaro.Tests.Tutorial;

public sealed class TutorialTests : ClientTest
{
    /// <summary>What the texts claim of the board: coins, [hand] and lane, the player's before the opponent's.</summary>
    private static readonly (int step, string position)[] story =
    [
        (0, "3 [] | 4 []"),
        (5, "6 [] | 4 []"),
        (7, "4 [] | 4 []"),
        (10, "4 [Fairy] | 4 []"),
        (13, "4 [] | 4 []"),
        (15, "8 [] | 2 [Fairy]"),
        (27, "8 [] | 2 [] Fairy"),
        (33, "8 [] | 1 [] Fairy"),
        (35, "8 [] | 1 [Merchant] Fairy"),
        (40, "11 [] | 1 [] Fairy Merchant"),
        (48, "9 [Bully] | 1 [] Fairy Merchant"),
        (50, "9 [] Bully | 1 [] Fairy"),
    ];

    [Fact]
    public void A_newcomer_plays_it_to_the_end_and_the_game_opens_up()
    {
        var ada = World.Join(tutorialDone: false);

        PlayThrough(ada, Pupil.Start(ada));

        Assert.Equal(1, ada.Player.didTutorial);
        // The tutorial's moves stay on the client: none may go to the server as a game event.
        Assert.Empty(ada.Requests("GameEvent"));
        var log = ada.LogText.Split('\n');
        var shown = log.Where(line => line.StartsWith("Showing text", StringComparison.Ordinal))
            .Select(line => line.Split(':')[0]);
        // Texts 0 to 32 must each appear once and in order. Cutting a line at its colon leaves
        // only the number to compare.
        Assert.Equal(Enumerable.Range(0, 33).Select(number => $"Showing text {number}"), shown);
        var started = log.Where(line => line.StartsWith("Will start tutorial step", StringComparison.Ordinal))
            .Select(line => int.Parse(line.Split(' ')[4], CultureInfo.InvariantCulture));
        // The number is the fifth word of the line. Steps 0 to 61 must start once each and in
        // order, except step 4, which logs no start.
        Assert.Equal(Enumerable.Range(0, Pupil.LastStep + 1).Where(step => step != 4), started);
        Assert.Equal(2, log.Count(line => line == "Phase started: PhaseController2Recruitment was active False"));
        Assert.Equal(2, log.Count(line => line == "Phase ended: PhaseController2Recruitment"));
    }

    [Fact]
    public void Only_what_a_task_asks_for_completes_it()
    {
        var ada = World.Join(tutorialDone: false);
        var pupil = Pupil.Start(ada);

        pupil.HurryTo(6);
        pupil.Click("Bully");
        Assert.Null(pupil.Board.selectedCard);
        pupil.Click("Fairy");
        // Accepts one coin, then raises the bid to three. The task wants two, as the story's fall
        // from 6 coins to 4 between steps 5 and 7 shows, so step 6 must go on.
        foreach (string button in (string[])["More", "Accept", "More", "More", "Accept"])
            ada.Click(button);
        ada.Advance(3);
        Assert.Equal((6, 3), (pupil.Step, pupil.Card("Fairy").coinAmount));

        // Getting on from here also shows that the wrong bid can be put right by following the
        // hand.
        pupil.HurryTo(34);
        ada.Click("Take");
        Assert.Equal((34, "8 [] | 1 [] Fairy"), (pupil.Step, pupil.Position));

        pupil.HurryTo(42);
        pupil.Click("Merchant");
        Assert.Equal((42, null), (pupil.Step, pupil.Board.cardInfoController.currentlyShowingForCard));

        pupil.HurryTo(49);
        ada.Advance(1);
        pupil.Click("Fairy");
        // The event goes straight to the board, past its buttons, so the step itself has to
        // withstand it.
        pupil.Board.SendEvent(GameEvents.ExecuteSelectedCard);
        pupil.Click("Merchant");
        Assert.Equal(49, pupil.Step);
        // Reaching the end proves that none of the refused actions left the story stuck.
        pupil.HurryTo(Pupil.LastStep);
    }

    [Fact]
    public void A_bid_of_the_wrong_size_is_made_and_the_tutor_says_what_the_task_still_wants()
    {
        var ada = World.Join(tutorialDone: false);
        var pupil = Pupil.Start(ada);

        pupil.HurryTo(6);
        pupil.Click("Fairy");
        var accept = ada.Find("Bid/Accept").Require<Button>();
        ada.Click("More");
        // One coin is too few for the task, yet the bid may be made: the button is not locked
        // until the amount is right.
        Assert.True(accept.Interactable);
        foreach (string button in (string[])["More", "More", "Accept"])
            ada.Click(button);
        ada.Advance(3);
        var words = Language_EN.txt["Tutorial.1_TooManyCoins"];
        Assert.Equal((6, 3, true, words), (pupil.Step, pupil.Card("Fairy").coinAmount, accept.Interactable, pupil.Words));

        // This takes the offer from three coins to two. The tutor must return to the task's own
        // words at once, before the bid is accepted.
        ada.Click("Less");
        Assert.Equal(Language_EN.txt["Tutorial.1_Task1"], pupil.Words);
        ada.Click("Accept");
        ada.Advance(3);
        Assert.Equal(7, pupil.Step);
    }

    [Fact]
    public void The_camera_glides_to_the_opponents_side_and_the_castle_and_keeps_the_lane_in_view()
    {
        var ada = World.Join(tutorialDone: false);
        var pupil = Pupil.Start(ada);
        pupil.HurryTo(36);
        var camera = CameraScreenResolution.instance!.Transform;
        var lane = pupil.Board.lanes[0];
        var screen = new Rect(Vector2.Zero, ada.Stage.Screen.Size);
        Dictionary<int, Vector3> shots = [];
        var last = camera.Position;

        // The callback runs before each click, about every quarter of a second, so a glide covers
        // little ground between two calls while a cut would exceed the limit of 0.5. A step seen
        // several times keeps its last position in `shots`.
        pupil.StudyTo(54, () =>
        {
            shots[pupil.Step] = camera.Position;
            Assert.True(Vector3.Distance(last, camera.Position) < 0.5f, $"The camera jumped in step {pupil.Step}");
            last = camera.Position;
            foreach (var thing in lane.GetAllCards().Select(card => card.face).Append(lane.castle.Transform))
                Assert.True(screen.Contains(thing.ToScreen()), $"{thing.SceneObject.Name} is out of view in step {pupil.Step}");
        });

        Assert.True(shots[38].Y > shots[36].Y, "No move to the opponent's side");
        Assert.True(shots[49].Y > shots[48].Y, "No move to the castle");
        ada.Advance(3);
        // After both trips the camera must be back exactly where it stood in step 36.
        Assert.Equal(shots[36], camera.Position);
    }

    [Fact]
    public void The_fairys_task_stays_in_words_until_the_tap_that_goes_on()
    {
        var ada = World.Join(tutorialDone: false);
        var pupil = Pupil.Start(ada);

        pupil.HurryTo(54);
        pupil.Click("Fairy");
        ada.Advance(1);
        // Step 55 has already begun, but it keeps the task's words and adds the hint to tap. Only
        // the tap brings step 56 and its new text.
        Assert.Equal((55, Language_EN.txt["Tutorial.1_Task6_26"], true), (pupil.Step, pupil.Words, pupil.IsAskedToTap));

        pupil.Tap();
        ada.Advance(0.3);
        Assert.Equal((56, Language_EN.txt["Tutorial.1_29"]), (pupil.Step, pupil.Words));
    }

    [Fact]
    public void Reading_a_card_plays_nothing_and_leaves_the_lanes_strengths_as_they_were()
    {
        var ada = World.Join(tutorialDone: false);
        var pupil = Pupil.Start(ada);
        var lane = pupil.Board.lanes[0];
        (int, int) Sums() => (lane.GetStrength(ada.Id), lane.GetStrength(-ada.Id));

        pupil.HurryTo(54);
        // The opponent's id is the player's negated, so this reads 3 for the player against 4 for
        // the opponent.
        Assert.Equal((3, 4), Sums());
        pupil.Click("Fairy");
        pupil.StudyTo(Pupil.LastStep, () =>
        {
            Assert.Equal((3, 4), Sums());
            // Changes that cancel each other out would not show in the sums, so each card is
            // checked too.
            Assert.All(lane.GetAllCards(), card => Assert.Equal(0, card.strengthChange));
        });
    }

    [Fact]
    public void A_tap_goes_on_unless_it_is_hasty_or_meant_for_a_popup_or_the_step_must_play_out()
    {
        var ada = World.Join(tutorialDone: false);
        var pupil = Pupil.Start(ada);

        // This tap follows the start at once and is too hasty to count. The clicks that open and
        // close the menu must not count either, so step 0 stands.
        pupil.Tap();
        ada.Advance(0.3);
        ada.Click("MatchMenu");
        ada.Advance(0.3);
        ada.Click("BackToTable");
        Assert.Equal(0, pupil.Step);

        pupil.Tap();
        ada.Advance(0.3);
        // Step 1 runs at 0.3 of normal speed. A tap does not skip it, but puts the time scale back
        // to 1 and lets it play out.
        Assert.Equal((1, 0.3f), (pupil.Step, ada.Stage.Time.Scale));
        pupil.Tap();
        Assert.Equal((1, 1), (pupil.Step, ada.Stage.Time.Scale));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Clicking_about_never_derails_the_story(int seed)
    {
        var ada = World.Join(tutorialDone: false);
        var pupil = Pupil.Start(ada);
        // Two rounds in three now go to a random card, phase button or the lane. The fixed seed
        // makes a failure repeatable.
        pupil.Fidget = new Random(seed);

        // Must be the step of the story's last row, whose position is compared next.
        pupil.HurryTo(50);
        Assert.Equal(story[^1].position, pupil.Position);
        pupil.HurryTo(Pupil.LastStep);
    }

    [Theory]
    [InlineData(0, "Skip")]
    [InlineData(24, "MatchMenu SkipTutorial")]
    [InlineData(49, "Skip")]
    public void Skipping_counts_as_having_played_it(int step, string buttons)
    {
        var ada = World.Join(tutorialDone: false);
        // For step 0 no round is played and only a quarter of a second passes, so the tutorial is
        // skipped at its very beginning.
        Pupil.Start(ada).HurryTo(step);

        foreach (string button in buttons.Split(' '))
            ada.Click(button);
        ada.Sync();

        Assert.Equal((View.MainMenu, 1), (ada.View, ada.Player.didTutorial));
        AssertPlayable(MatchTable.Start(ada));
    }

    [Fact]
    public void It_can_be_played_again_after_a_real_match()
    {
        var ada = World.Join(tutorialDone: false);
        Pupil.Start(ada).HurryTo(16);
        ada.Click("MatchMenu");
        ada.Click("SkipTutorial");
        MatchTable.Start(ada).SkipTo(referee => referee.IsOver);
        ada.Advance(6);
        ada.Click("Victory/Continue");
        ada.Advance(3);
        if (ada.Player.level > 1)
            ada.PressKeys(Key.Escape);

        ada.Click("OpenSettings");
        ada.Step();
        ada.Click(ada.ScrollTo(ada.Find("ReplayTutorial")));

        // The settings have already started the tutorial, so the pupil is made directly;
        // Pupil.Start would look for the Fight button.
        PlayThrough(ada, new Pupil(ada));
    }

    [Fact]
    public void A_lost_connection_ends_it_and_leaves_the_board_fit_for_a_match()
    {
        var ada = World.Join(tutorialDone: false);
        Pupil.Start(ada).HurryTo(19);

        ada.DropConnection();
        ada.WaitFor(View.MainMenu, withinSeconds: 30);

        // Unlike skipping, losing the connection does not count as having played it.
        Assert.Equal(0, ada.Player.didTutorial);
        AssertPlayable(MatchTable.Start(ada));
    }

    [Fact]
    public async Task A_match_that_starts_meanwhile_takes_the_board_over()
    {
        var bob = await Server.JoinAsync("Bob");
        var ada = World.Join(tutorialDone: false);
        Pupil.Start(ada).HurryTo(10);

        var table = MatchTable.Start(ada, bob.Id);
        table.SkipTo(_ => table.MustDecide);
        table.Verify();
        table.Decide();

        // The tutorial's slow motion and its local mode must both be gone, or they would carry
        // over into the match.
        Assert.Equal((1, false), (ada.Stage.Time.Scale, Game.isLocalTutorial));
    }

    private static void PlayThrough(TestClient client, Pupil pupil)
    {
        foreach (var (step, position) in story)
        {
            pupil.HurryTo(step);
            // HurryTo stops at the first step that is not below the wanted one, so comparing the
            // step as well catches a story that ran past it.
            Assert.Equal((step, position), (pupil.Step, pupil.Position));
        }

        pupil.HurryTo(56);
        Assert.Equal((3, 4), (pupil.Board.lanes[0].GetStrength(client.Id), pupil.Board.lanes[0].GetStrength(-client.Id)));
        pupil.HurryTo(Pupil.LastStep);
        Assert.Equal((Pupil.LastStep, View.MainMenu), (pupil.Step, client.View));
    }

    /// <summary>Playing checks that the whole board is in view, and that every click reaches the server.</summary>
    private static void AssertPlayable(MatchTable table)
    {
        table.Play(until: () => table.Referee.Turn > 2);
        // The tutorial plays on lane 0 alone, while a match needs all three lanes and normal
        // speed.
        Assert.Equal((1, 3), (table.Client.Stage.Time.Scale, table.Board.lanes.Count));
        Assert.DoesNotContain(Language_EN.txt["Tutorial.Skip"], table.Client.VisibleTexts());
    }
}
