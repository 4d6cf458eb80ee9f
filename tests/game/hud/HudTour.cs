/*
 * Takes a player through the screens of a match in several languages and has each one looked at
 * under a name, through Ada.Look. A test brings the match to the wanted moment with the helpers of
 * HudTest, lets the animation reach the right point, and looks. The order inside a test matters,
 * because the looks follow one running match and later ones build on the state that earlier steps
 * left.
 */
using Kelvaro.Shared;
using QZFramework.Shared;

namespace Kelvaro.Tests.Hud;

public sealed class HudTour : HudTest
{
    private const int Merchant = 2;
    /// <summary>
    /// Seconds given to the phase banner to go away before a look at what lies under it.
    /// </summary>
    private const double AfterBanner = 2.5;

    [Theory, InlineData("en", 568), InlineData("de", 520), InlineData("fr", 520)]
    public async Task Every_phase_is_legible_from_both_seats(string language, int width)
    {
        await StartAsync(language, window: (width, 1000), onlyCard: Illusionist);
        Ada.Look("hud-start");

        SkipTo(Game.Phase.Recruitment1, Ada.Id);
        Table.Perform(GameEvents.OnCardClick, FirstOffer.id);
        Table.Perform(GameEvents.ChangeCoinsOnCard, 2);
        Ada.Look("hud-bid");

        foreach (var phase in (Game.Phase[])
            [Game.Phase.ActivePlayerChanged, Game.Phase.Income, Game.Phase.Recruitment1, Game.Phase.Recruitment2,
                Game.Phase.Deployment, Game.Phase.DeploymentCardAction])
        {
            double wait = phase is Game.Phase.ActivePlayerChanged or Game.Phase.Income ? 0.5 : AfterBanner;
            SkipTo(phase, Bob.Id);
            Ada.Look($"hud-{phase}-waiting", wait);
            SkipTo(phase, Ada.Id);
            Ada.Look($"hud-{phase}", wait);
        }

        Table.Perform(GameEvents.OnCardClick, Table.Board.allCards.First(card => card.orangeBorderActive).id);
        Ada.Look("hud-target");
        // Has to run while the ability phase lasts, since it borrows the card that was just
        // deployed.
        AssertEveryAbilityFits();

        Ada.Click("OpenEmojis");
        Ada.Look("hud-emoji-picker");
        Ada.Click(EmojiEntries[1]);
        // Ada's emoji comes from her picker and Bob's over his socket, so that the look can show
        // both players' emojis.
        await Bob.SendEventAsync(Table.MatchId, GameEvents.Emoji, Bob.Id, 5);
        Ada.Look("hud-emojis");

        Ada.Click("MatchMenu");
        Ada.Look("hud-settings");
    }

    [Theory, MemberData(nameof(Languages))]
    public async Task A_time_out_and_an_absent_opponent_are_legible(string language)
    {
        await StartAsync(language);
        SkipTo(Game.Phase.Deployment, Ada.Id);
        // moveTimer is the moment at which the time ends, on the clock of GetTimestamp. With 20
        // seconds left this advances 20.5, just past the end.
        Ada.Advance(Ada.Shell.match!.moveTimer - TimeLeftController.GetTimestamp() + 0.5);
        Ada.Look("hud-out-of-time", afterSeconds: 0);

        Bob.Dispose();
        Ada.Look("hud-offline", afterSeconds: 3.5);
    }

    [Theory, MemberData(nameof(Languages))]
    public async Task The_time_out_that_loses_the_match_is_legible(string language)
    {
        await StartAsync(language);
        SkipTo(Game.Phase.Deployment, Ada.Id);
        // Two missed turns are put on record, and the advance below adds a third in a row, which
        // loses the match.
        LetTheTimeRunOut(Ada.Id, 2);
        Ada.Advance(Ada.Shell.match!.moveTimer - TimeLeftController.GetTimestamp() + 0.2);
        Ada.Look("hud-lost-on-time", afterSeconds: 0);
        Ada.Look("victory-lost-on-time", afterSeconds: 9);
    }

    [Theory, MemberData(nameof(Languages))]
    public async Task A_watched_resignation_is_legible(string language)
    {
        await WatchAsync(language);
        Table.SkipTo(referee => referee.Turn > 2);
        await Bob.DoAsync("Match.GiveUp");
        Ada.Look("hud-watching-given-up", afterSeconds: 1);
    }

    [Theory, MemberData(nameof(Languages))]
    public async Task Income_from_cards_is_legible(string language)
    {
        await StartAsync(language, onlyCard: Merchant);
        SkipTo(Game.Phase.IncomeFromCards, Ada.Id);
        Ada.Look("hud-IncomeFromCards");

        // The heading ends with the income from cards, one for each Merchant that Ada has on a
        // lane: three of them give ": 3".
        int merchants = Table.Board.allCards.Count(card => card.lane is not null && card.ownerPlayerId == Ada.Id);
        Assert.EndsWith($": {merchants}", TextOf("CardIncome/Heading"));
        // The log line is in English whatever the language, while its number may have a point or a
        // comma.
        Assert.Matches(@"(?m)^\d+([.,]\d+)? Income from cards$", Ada.LogText);
    }

    [Theory, MemberData(nameof(Languages))]
    public async Task The_settings_of_a_practice_match_are_legible(string language)
    {
        await StartAsync(language, againstComputer: true, matchType: "AiPractice");
        Ada.Click("MatchMenu");
        Ada.Look("hud-settings-practice");
    }

    [Theory, MemberData(nameof(Languages))]
    public async Task Watching_and_replays_are_legible(string language)
    {
        await WatchAsync(language);
        Table.SkipTo(referee => referee.Turn > 4 && Table.Phase == Game.Phase.Recruitment2);
        Ada.Look("hud-watching", AfterBanner);
        Table.SkipTo(_ => Table.Phase == Game.Phase.Score);
        Ada.Look("hud-score");
        // The condition never holds, so the match runs on to its end.
        Table.SkipTo(_ => false);
        Ada.Look("hud-watching-end");

        // Open waits for the main menu, so the watched match must be left before its replay can
        // start.
        Ada.Click("Leave");
        Open(BackendAPI.MatchController.ReplayMatch);
        Ada.Look("hud-replay", AfterBanner);
    }

    [Theory, MemberData(nameof(Languages))]
    public async Task Both_endings_are_legible(string language)
    {
        await StartAsync(language);
        await Bob.DoAsync("Match.GiveUp");
        Ada.Look("victory-swords", afterSeconds: 2.2);
        Ada.Look("victory-won", afterSeconds: 6.5);

        // The endings from here on are shown by calling the screen directly with made-up results,
        // as the match itself has just the one outcome.
        VictoryScreenController.GameEnded(false, 1216, 70, -18, [0, 10], 1180, 18, 1, 2);
        Ada.Look("victory-swords-lost", afterSeconds: 2.2);
        Ada.Look("victory-lost", afterSeconds: 6.5);

        VictoryScreenController.GameEnded(true, 1000, 222, 30, [0, 10, 1, 20, 2, 40, 3, 5], 980, -20, 2, 1);
        Ada.Look("victory-level-up", afterSeconds: 10);

        VictoryScreenController.GameEnded(true, 1000, 222, 0, [], 980, 0, 0, 0);
        Ada.Look("victory-without-experience", afterSeconds: 10);
    }

    private void AssertEveryAbilityFits()
    {
        var acting = Table.Board.GetPhaseController<PhaseController5DeploymentCardAction>().justDeployedCard!;
        var original = acting.cardAction;
        foreach (var ability in CardCatalogue.Ids.Select(id => CardCatalogue.Create(id)!))
        {
            (acting.cardAction, ability.ownCard) = (ability, acting);
            // The card stays the same object while its ability changes, so the note is closed and
            // opened again to have its text drawn anew.
            Table.Board.UnzoomCard();
            Table.Board.ZoomCard(acting);
            Ada.Step();
            Assert.Empty(Ada.TextProblems());
        }

        // Puts the real ability back, as the tour goes on with this match.
        acting.cardAction = original;
        Table.Board.UnzoomCard();
    }
}
