/*
 * Tests the bar that tells the player what to do in each phase and offers the buttons for it,
 * along with the match menu, the random move, the winner's name and the end of a replay. Tests
 * start a match through HudTest, skip to a phase and a player, act as Ada by clicks or game events
 * or as Bob over his socket, and compare texts and buttons with what the moment allows.
 * Table.Settle lets the board catch up before a check, and Enabled sums up the clickable buttons
 * in one string. The replay test sets up its own match instead.
 */
using Kelvaro.Shared;
using QZFramework.Shared;

namespace Kelvaro.Tests.Hud;

public sealed class PhaseBarTests : HudTest
{
    [Fact]
    public async Task A_bid_can_be_raised_as_far_as_the_coins_go_and_needs_at_least_one()
    {
        await StartAsync();
        SkipTo(Game.Phase.Recruitment1, Ada.Id);
        // The most Ada can bid. The steps below visit a bid of 0, this top and 1, the lowest bid
        // that can be accepted.
        int coins = Table.Board.playerBottom.coinAmount;
        Assert.Equal("", Enabled());
        AssertShows("Your turn", "Choose a card to bid on.");

        Table.Perform(GameEvents.OnCardClick, FirstOffer.id);
        Assert.Equal("More", Enabled());
        // The event changes the bid by an amount instead of setting it. With 5 coins the bid goes
        // from 0 to 5, where More has nothing left to add, and then by 1 - 5 = -4 back to 1.
        Table.Perform(GameEvents.ChangeCoinsOnCard, coins);
        Assert.Equal("Less Accept", Enabled());
        Table.Perform(GameEvents.ChangeCoinsOnCard, 1 - coins);
        Assert.Equal("Less More Accept", Enabled());
        Assert.Equal("1", TextOf("BidAmount"));

        Table.Perform(GameEvents.AcceptSelection);
        Assert.Equal("", Enabled());
        AssertShows("Opponent's turn…");
        Assert.DoesNotContain("Your turn", Ada.VisibleTexts());
    }

    [Theory, InlineData("Take", true), InlineData("Pass", false)]
    public async Task The_answer_names_the_price_and_decides_who_deploys(string button, bool getsCard)
    {
        await StartAsync();
        SkipTo(Game.Phase.Recruitment1, Bob.Id);
        var card = FirstOffer;
        // One event places Bob's bid of 2 coins and accepts it, which leaves the answer to Ada.
        await Bob.SendEventAsync(Table.MatchId, GameEvents.CoinsPlusAcceptSelection, card.id, 2);
        Table.Settle();
        AssertShows("Opponent placed 2 coins.", "Want to take this card for 2 coins?");

        Ada.Click(button);
        Table.Settle();

        // Whoever ends up with the card deploys it: taking it makes Ada the owner, passing leaves
        // it to Bob, who made the bid.
        Assert.Equal(getsCard ? Ada.Id : Bob.Id, card.ownerPlayerId);
        AssertShows(getsCard ? "Choose a lane for your card." : "Bob is choosing a lane.");
    }

    [Fact]
    public async Task An_ability_asks_for_a_target_then_a_confirmation_then_a_lane()
    {
        await StartAsync(onlyCard: Illusionist);
        SkipTo(Game.Phase.DeploymentCardAction, Ada.Id);
        AssertShows("Illusionist: choose a marked card.", "Move one of your opponent's cards to another lane.");
        Assert.Equal("", Enabled());

        Table.Perform(GameEvents.OnCardClick, Table.Board.allCards.First(card => card.orangeBorderActive).id);
        Assert.Equal("Deselect Select", Enabled());

        Table.Perform(GameEvents.ExecuteSelectedCard);
        Assert.Equal("", Enabled());
        AssertShows("Illusionist: choose a lane.");
    }

    [Fact]
    public async Task Only_the_main_phases_are_announced_and_each_banner_gets_its_full_time()
    {
        await StartAsync();
        var banner = Table.Board.phaseAnimation;
        SkipTo(Game.Phase.Recruitment1, Ada.Id);
        Assert.Equal(("Recruitment", Color.Parse("#553979")), (banner.phaseText.Text, banner.phaseText.Color));

        Ada.Advance(1.2);
        // Calls the table directly, because SkipTo of HudTest would add 0.2 seconds to the timing
        // that this test is about.
        Table.SkipTo(_ => Table.Phase == Game.Phase.Deployment);
        // At least 2.5 seconds have now passed since the first banner. A timer left over from it
        // could have faded the second one, which after 1.3 seconds must still be at full strength.
        Ada.Advance(1.3);
        Assert.Equal(("Deployment", 1), (banner.phaseText.Text, banner.SceneObject.Require<CanvasGroup>().Alpha));

        Ada.Advance(1.2);
        // The 1.2 seconds before this let the banner finish, and Recruitment2 must not bring a new
        // one.
        SkipTo(Game.Phase.Recruitment2, Ada.Id);
        Assert.False(banner.SceneObject.Active);
    }

    [Theory, InlineData(true), InlineData(false)]
    public async Task After_a_resignation_the_winner_is_the_other_player_as_their_portrait_names_them(bool againstComputer)
    {
        await StartAsync(againstComputer: againstComputer);
        string opponent = Table.Board.playerTop.panel.playerName;

        Ada.Click("MatchMenu");
        Ada.Click("Resign");
        Table.Settle();

        Assert.NotEqual("Ada", opponent);
        AssertShows($"Winner: {opponent}");
        // No castle has been won at this point and the log gives -1 as the best player; the next
        // test, with a castle won, expects the leader's id there.
        Assert.Contains($"GAME OVER! {Table.Board.playerTop.playerId} my best: -1", Ada.LogText);
    }

    [Fact]
    public async Task A_player_who_resigns_while_ahead_is_not_named_the_winner()
    {
        await WatchAsync();
        Table.SkipTo(referee => referee.Board.allLanes.Exists(lane => lane.wonByPlayerId != 0));
        // A lane has been won by now, so if Bob has no castle it is Rival who leads, having joined
        // as Wilhelmina. The second value is the name of the player who is behind and must be
        // shown as the winner.
        var (leader, other) = Table.Referee.CastlesOf(Bob.Id) > 0 ? (Bob, "Wilhelmina") : (Rival, "Bob");

        await leader.DoAsync("Match.GiveUp");
        Table.Settle();

        AssertShows($"Winner: {other}");
        Assert.Contains($"my best: {leader.Id}\nGAME OVER  {(leader == Bob ? "Bob" : "Wilhelmina")}", Ada.LogText);
    }

    [Fact]
    public async Task Escape_opens_the_settings_whose_warning_lasts_until_the_first_castle()
    {
        await StartAsync();
        Ada.PressKeys(Key.Escape);
        AssertShows("Resigning counts as a defeat.", $"Match {Table.MatchId} move {Ada.Shell.match!.messageSerialNumber}");
        Assert.DoesNotContain("Skip tutorial", Ada.VisibleTexts());

        Ada.Click("SendLog");
        Ada.StepUntil(() => Ada.Requests("DebugLog").Count > 0);
        Ada.PressKeys(Key.Escape);
        Assert.DoesNotContain("Resign", Ada.VisibleTexts());

        Table.SkipTo(referee => referee.CastlesOf(Ada.Id) + referee.CastlesOf(Bob.Id) > 0);
        Table.Settle();
        Ada.Click("MatchMenu");
        AssertShows("Resign");
        Assert.DoesNotContain("Resigning counts as a defeat.", Ada.VisibleTexts());
    }

    [Fact]
    public async Task The_server_makes_a_random_move_for_a_player_who_asks_during_their_own_decision()
    {
        await StartAsync();
        SkipTo(Game.Phase.Recruitment1, Bob.Id);
        Assert.DoesNotContain("Random move", Ada.VisibleTexts());

        SkipTo(Game.Phase.Deployment, Ada.Id);
        // Kept from before the move, because the card goes from the hand to a lane; Single also
        // makes sure that there is just one to place.
        var hand = Table.Board.playerBottom.cards.Single();

        // Held back, the answer cannot bring the next decision, and with it the button, before the test looks.
        Ada.StallConnection();
        Ada.Click("RandomMove");
        Ada.Step(3);
        Assert.DoesNotContain("Random move", Ada.VisibleTexts());
        Ada.ResumeConnection();
        Table.Settle();

        Assert.NotNull(hand.lane);
        Assert.Single(Ada.Requests("DoRandomMove"));
        Assert.Equal(Table.Referee.State, Table.Board.Serialize());
    }

    [Fact]
    public async Task The_random_move_is_offered_again_only_once_the_board_shows_the_next_decision()
    {
        await StartAsync();
        SkipTo(Game.Phase.Deployment, Ada.Id);
        var bar = Table.Board.phaseBar;

        Ada.Click("RandomMove");
        for (int frame = 0; frame < 60; frame++)
        {
            Ada.Step();
            // currentState is the match's latest state, and the board is behind while what it
            // shows differs from it. A button offered then would belong to a decision the player
            // can't see yet.
            bool isBehind = Table.Board.Serialize() != Ada.Shell.match!.currentState;
            Assert.False(bar.canMoveAtRandom && isBehind, $"Offered for a decision not yet shown, {frame} frames on");
        }

        // The loop would also pass if the button never came back, so its return is checked here.
        Table.SkipTo(referee => Table.MustDecide);
        Ada.Advance(0.5);
        Assert.True(bar.canMoveAtRandom);
    }

    [Fact]
    public async Task The_random_move_stays_on_offer_through_every_click_of_the_players_own_decision()
    {
        await StartAsync();
        SkipTo(Game.Phase.Recruitment1, Ada.Id);
        var bar = Table.Board.phaseBar;
        var card = FirstOffer;
        Assert.True(bar.canMoveAtRandom);

        // More and Less cancel out, so the card ends up selected with a bid of 0. The button has
        // to stay through each frame in between, which a single check at the end would not show.
        foreach (var click in (Action[])[() => Table.Click(card), () => Ada.Click("More"), () => Ada.Click("Less")])
        {
            click();
            for (int frame = 0; frame < 20; frame++)
            {
                Ada.Step();
                Assert.True(bar.canMoveAtRandom, $"Gone {frame} frames after a click");
            }
        }

        Assert.Equal((card, 0), (Table.Board.selectedCard, card.coinAmount));
        Ada.Click("RandomMove");
        Table.Settle();
        Assert.Single(Ada.Requests("DoRandomMove"));
    }

    [Fact]
    public async Task The_waiting_player_is_told_when_a_bid_has_gone_beyond_their_coins()
    {
        await StartAsync();
        int CoinsOf(int playerId) => Table.Referee.Board.GetMatchPlayer(playerId)!.coinAmount;
        // Needs a turn where Bob can outbid Ada, but not with his first coin. With 6 coins for
        // Bob, 4 for Ada and a surcharge of 1, a bid of 1 comes to 2 and is within her reach,
        // while one of 6 is not.
        Table.SkipTo(referee => Table.Phase == Game.Phase.Recruitment1 && referee.ActivePlayerId == Bob.Id
            && CoinsOf(Bob.Id) > CoinsOf(Ada.Id) && CoinsOf(Ada.Id) > referee.Board.GetMatchPlayer(Bob.Id)!.surcharge);
        var card = FirstOffer;
        await Bob.SendEventAsync(Table.MatchId, GameEvents.OnCardClick, card.id);
        await Bob.SendEventAsync(Table.MatchId, GameEvents.ChangeCoinsOnCard, 1);
        Table.Settle();
        Assert.DoesNotContain("You can't afford this card.", Ada.VisibleTexts());

        await Bob.SendEventAsync(Table.MatchId, GameEvents.ChangeCoinsOnCard, CoinsOf(Bob.Id));
        Table.Settle();
        AssertShows("Bob is making a bid.", "You can't afford this card.");
        Ada.Look("hud-bid-beyond-coins");

        await Bob.SendEventAsync(Table.MatchId, GameEvents.AcceptSelection);
        Table.Settle();
        // Bob gets the card without any answer from Ada, as she could not have paid for it.
        Assert.Equal(Bob.Id, card.ownerPlayerId);
        Assert.DoesNotContain("You can't afford this card.", Ada.VisibleTexts());
    }

    [Fact]
    public async Task A_target_can_be_let_go_of_and_another_chosen()
    {
        await StartAsync(onlyCard: Illusionist);
        SkipTo(Game.Phase.DeploymentCardAction, Ada.Id);
        // Kept as a list, because the marks can change with a selection and the query would then
        // give other cards.
        var targets = Table.Board.allCards.Where(card => card.orangeBorderActive).ToList();
        Table.Perform(GameEvents.OnCardClick, targets[0].id);
        Assert.Equal("Deselect Select", Enabled());

        Ada.Click("Deselect");
        Table.Settle();
        Assert.Equal((null, ""), (Table.Board.selectedCard, Enabled()));
        // The selection must be gone from the referee's board too, not just from Ada's screen.
        Assert.Null(Table.Referee.Board.selectedCard);

        Table.Perform(GameEvents.OnCardClick, targets[^1].id);
        Table.Settle();
        Assert.Equal(targets[^1], Table.Board.selectedCard);
    }

    [Theory, InlineData("AiPractice", true), InlineData("Normal", false)]
    public async Task Only_a_practice_match_says_so_and_lets_its_clock_be_stopped(string type, bool canStop)
    {
        await StartAsync(againstComputer: true, matchType: type);
        SkipTo(Game.Phase.Recruitment1, Ada.Id);
        Assert.True(Table.Board.playerBottom.panel.timeLeftController.SceneObject.ActiveInHierarchy);
        Ada.Click("MatchMenu");
        Assert.Equal(canStop, Ada.VisibleTexts().Contains("Stop the move timer"));
        Assert.Equal(canStop, Ada.VisibleTexts().Contains("Practice match"));
        if (!canStop)
            return;

        Ada.Click("StopTimer");
        Table.Settle();
        Assert.True(Table.Board.HasFlag(Game.Flag.NoTimer));
        Assert.False(Table.Board.playerBottom.panel.timeLeftController.SceneObject.ActiveInHierarchy);
        Ada.Click("MatchMenu");
        Assert.DoesNotContain("Stop the move timer", Ada.VisibleTexts());
    }

    [Fact]
    public async Task A_board_that_has_gone_astray_is_read_anew_from_the_server()
    {
        await StartAsync();
        string opening = Table.Board.Serialize();
        SkipTo(Game.Phase.Deployment, Ada.Id);
        // Puts the opening position back on Ada's board alone. The server still has the later one,
        // so the two differ until Reload fetches its state.
        Table.Board.DeSerialize(opening);

        Ada.Click("MatchMenu");
        Ada.Click("Reload");
        Table.Settle();

        Assert.Single(Ada.Requests("GetGameState"));
        Table.Verify();
    }

    [Theory]
    [InlineData("en", "resigns"), InlineData("de", "resigns"), InlineData("fr", "resigns")]
    [InlineData("en", "runs out of time"), InlineData("de", "runs out of time"), InlineData("fr", "runs out of time")]
    [InlineData("fr", "is resigned to")]
    public async Task A_replays_ending_fits_its_bar_beside_the_replays_buttons_at_the_smallest_window(string language, string how)
    {
        // Uses locals instead of StartAsync, as the players need other names. Ada, Bob and Table
        // of HudTest therefore stay null here, and helpers that read them, such as SkipTo,
        // LetTheTimeRunOut and Enabled, can't be called.
        var ada = World.Join("Adélaïde", language, window: (480, 920));
        var bob = await Server.JoinAsync("Bob le Brave");
        var table = MatchTable.Start(ada, bob.Id, "Normal");
        if (how == "is resigned to")
        {
            await bob.DoAsync("Match.GiveUp");
        }
        else if (how == "resigns")
        {
            ada.Click("MatchMenu");
            ada.Click("Resign");
        }
        else
        {
            table.SkipTo(referee => table.MustDecide);
            Server.Use(backend =>
            {
                var terms = backend.Matches.Find(table.MatchId)!.Terms;
                // Marks two earlier turns as missed, so that the time-out reached by the advance
                // below is the third in a row and ends the match. The skip before it makes sure
                // that the clock runs out on Ada's own decision.
                terms.SkippedTurns[terms.SeatOf(ada.Id)].UnionWith([-2, -1]);
            });
            ada.Advance(ada.Shell.match!.moveTimer - TimeLeftController.GetTimestamp() + 1);
        }

        ada.Advance(4);
        ada.Click("Victory/Continue");
        ada.WaitFor(GameStateController.View.MainMenu);
        BackendAPI.MatchController.ReplayMatch(table.MatchId, id => Match.Get(id, ada.Shell.InitGame));
        // The replay plays on by itself until the end; the pattern also gives false while there is
        // no board yet.
        ada.StepUntil(() => table.Board is { isEnabledAndReady: true, currentActivePhase: Game.Phase.GameOver }, 120);
        ada.Look($"hud-replay-ended-{how.Replace(' ', '-')}");

        var bar = ada.Find("PhaseBar/Bar").Transform.ScreenRect();
        var names = ((MatchPlayer[])[table.Board.playerBottom, table.Board.playerTop])
            .Select(seat => seat.panel.portraitController.nameObject!.Transform.ScreenRect())
            .Append(ada.Find("PhaseBar/Bar/Replay").Transform.ScreenRect());
        var ending = ada.Find("PhaseBar/Bar/GameOver").GetAllInChildren<Label>()
            .Where(label => label.SceneObject.ActiveInHierarchy).ToList();
        Assert.Equal(2, ending.Count);
        Assert.All(ending, label =>
        {
            var area = label.Transform.ScreenRect();
            // Including gives the box around both areas, which equals the bar if the label lies
            // within it. For a bar from 0 to 480 and a label from 470 to 490 the box ends at 490,
            // and the check fails.
            Assert.True(bar.Including(area) == bar, $"\"{label.Text}\" at {area} runs out of the bar at {bar}");
            Assert.False(names.Any(name => name.Overlaps(area)), $"\"{label.Text}\" at {area} covers {string.Join(", ", names)}");
        });

        // The finished replay has nothing to pause, until a step back.
        string Buttons() => string.Join(' ', ada.Find("PhaseBar/Bar").GetAllInChildren<Button>()
            .Where(button => button.SceneObject.ActiveInHierarchy).Select(button => button.SceneObject.Name));
        Assert.Equal("StepBack Leave", Buttons());
        ada.Click("StepBack");
        // The step back leaves GameOver and the replay stands still there, so Resume joins the
        // buttons.
        ada.StepUntil(() => table.Board.currentActivePhase != Game.Phase.GameOver);
        Assert.Equal("StepBack Resume Leave", Buttons());
    }

    /// <summary>
    /// The names of the bar's buttons that can be clicked, once the board has caught up; but for the random move, which
    /// every decision offers.
    /// </summary>
    private string Enabled()
    {
        // Settles first, because the buttons change as the board catches up. The names are joined
        // in the order in which the tree gives them, so the expected strings depend on it, and an
        // empty string means that no button but the random move can be clicked.
        Table.Settle();
        var buttons = Table.Board.phaseBar.SceneObject.GetAllInChildren<Button>()
            .Where(button => button.Interactable && button.SceneObject.Name != "RandomMove");
        return string.Join(' ', buttons.Select(button => button.SceneObject.Name));
    }
}
