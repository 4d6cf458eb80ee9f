/*
 * Builds the single sequence that the victory screen plays for a match result. BuildTimeline
 * resets the scene for the intro, fills both players' halves, writes the ending line, and then
 * schedules castle rewards, rating changes and the experience count. The helpers set their start
 * values at once and only schedule the movement, so calling them already changes the screen. Start
 * times are fixed up to the castles; from there each reward pushes back what follows.
 */
using Kelvaro.Shared;

namespace Kelvaro;

// One sequence plays it all, so that a tap can skip through it. Times are seconds from its start.
public sealed partial class VictoryScreenController
{
    /// <summary>
    /// The length of most fades and counts, and the step from which the later start times are
    /// derived.
    /// </summary>
    private const float Beat = 0.5f;
    private const float SwordAngle = 40;

    public CanvasGroup veil = null!;
    public CanvasGroup initSequenceWrapper = null!;
    public Image sword1 = null!;
    public Image sword2 = null!;
    public Sprite wonSprite = null!;
    public Sprite lostSprite = null!;
    public Label victoryTitle = null!;

    /// <summary>What stays when the swords are gone: the heading, the backings and the way out.</summary>
    public CanvasGroup resultWrapper = null!;

    public SceneObject wonHeading = null!;
    public SceneObject lostHeading = null!;

    /// <summary>Why the match ended, where the castles do not tell it. It comes in with the heading and the portraits.</summary>
    public SmallTranslate endingText = null!;

    public VictoryScreenSide ownSide = null!;
    public VictoryScreenSide enemySide = null!;
    public ColorSetter vsText = null!;
    public VictoryScreenXpTable xpTable = null!;

    public ColorObject positiveTextColor = null!;
    public ColorObject negativeTextColor = null!;
    public ColorObject colorDuringTextFadeIn = null!;

    /// <summary>Hides a text now and returns its fade-in. Given a colour, the text keeps that one afterwards.</summary>
    public Tween FadeTextIn(ColorSetter text, ColorObject? color = null) => text.FadeIn(Beat, colorDuringTextFadeIn, color);

    private Sequence BuildTimeline(MatchResult result)
    {
        var timeline = new Sequence();
        AddIntro(timeline, result.didWin);
        AddPlayers(timeline, result);
        TellEnding(result);
        // Has to follow AddPlayers, which creates the castles whose rewards are walked through
        // here. The castles finish sliding in at 5.5. With three of them and payments enabled,
        // this returns 6.25: the rating changes fade in then, the ratings count from 6.75, and the
        // experience starts at 7.25.
        float at = AddCastleRewards(timeline, 5.5f);
        AddEloChange(timeline, at, ownSide, result.own);
        AddEloChange(timeline, at, enemySide, result.enemy);
        return timeline.Insert(at + 2 * Beat, xpTable.CountUp(result, Beat, text => FadeTextIn(text), ownSide.ShowLevel));
    }

    private void AddIntro(Sequence timeline, bool didWin)
    {
        victoryTitle.Text = Language.txt[didWin ? "Victory.Won" : "Victory.Lost"];
        sword1.Sprite = sword2.Sprite = didWin ? wonSprite : lostSprite;
        (wonHeading.Active, lostHeading.Active) = (didWin, !didWin);

        var intro = initSequenceWrapper;
        // StartAnimation can run again on the same objects, so values that an earlier run left
        // behind are put back here.
        veil.Alpha = intro.Alpha = resultWrapper.Alpha = 0;
        // Stays locked until the result has fully faded in, at 4 seconds.
        resultWrapper.Interactable = false;
        intro.Transform.LocalScale = victoryTitle.Transform.LocalScale = new Vector3(3);
        sword1.Transform.LocalAngles = sword2.Transform.LocalAngles = Vector3.Zero;

        // The intro shrinks from three times its size during the first second, then swells to 1.2
        // from 2 to 4 while it fades out from 3 to 4. The result starts to appear at 3.5, so the
        // two overlap.
        timeline
            .Insert(0, veil.TweenAlpha(1, Beat))
            .Insert(0, intro.TweenAlpha(1, Beat))
            .Insert(0, intro.Transform.TweenScale(1, 1))
            .Insert(0, sword1.Transform.TweenLocalAngles(new Vector3(0, 0, -SwordAngle), 1.25f))
            .Insert(0, sword2.Transform.TweenLocalAngles(new Vector3(0, 0, SwordAngle), 1.25f))
            .Insert(0, victoryTitle.Transform.TweenScale(1, 2))
            .Insert(2, intro.Transform.TweenScale(1.2f, 2))
            .Insert(3, intro.TweenAlpha(0, 1))
            .Insert(TimeAfterSwordAnimations, resultWrapper.TweenAlpha(1, Beat).Then(() => resultWrapper.Interactable = true));
    }

    private void AddPlayers(Sequence timeline, MatchResult result)
    {
        var shell = GameStateController.instance;
        ownSide.Prepare(shell.player.playerId, result.own, followsRecord: false);
        // Without an opponent's id, Prepare leaves the portrait alone but still fills in the
        // rating and the castles.
        enemySide.Prepare(shell.match?.otherPlayer?.playerId, result.enemy, followsRecord: true);

        timeline.Insert(4, FadeTextIn(vsText));
        foreach (var side in (VictoryScreenSide[])[ownSide, enemySide])
        {
            timeline
                .Insert(TimeAfterSwordAnimations, side.SlidePortraitIn(1))
                .Insert(4.5f, FadeTextIn(side.eloText))
                .Insert(4.5f, FadeTextIn(side.eloValueText))
                .Insert(5, side.SlideCastlesIn(Beat));
        }
    }

    private void TellEnding(MatchResult result)
    {
        var shell = GameStateController.instance;
        int? loserId = result.didWin ? shell.match?.otherPlayer?.playerId : shell.player.playerId;
        string loserName = Game.instance?.GetMatchPlayer(loserId ?? 0)?.panel.playerName ?? "";
        // Takes the loser's id and name but the winner's castle count. A missing id is looked up
        // as 0, and a player who is not found gets an empty name.
        EndingLine.Tell(endingText, loserId, (result.didWin ? result.own : result.enemy).wonLanes, !result.didWin, loserName);
    }

    /// <summary>Each castle is worth a shard, where there is a shop to spend it in.</summary>
    /// <returns>When the last one has appeared.</returns>
    private float AddCastleRewards(Sequence timeline, float at)
    {
        // A missing panel counts as payments being off; the start time then comes back unchanged,
        // so the ratings follow at once.
        if (GamePanelController.instance?.paymentEnabled != true)
            return at;

        foreach (var reward in ownSide.castleRewards.Concat(enemySide.castleRewards))
        {
            timeline.Insert(at, Tween.To(() => reward.Color, color => reward.Color = color, Color.White, Beat / 2));
            at += Beat / 2;
        }

        return at;
    }

    private void AddEloChange(Sequence timeline, float at, VictoryScreenSide side, MatchResult.Side result)
    {
        // No change counts as a gain: it reads "+0" in the positive colour.
        var color = result.eloGain >= 0 ? positiveTextColor : negativeTextColor;
        timeline
            .Insert(at, FadeTextIn(side.eloChangeText, color))
            .Insert(at + Beat, side.CountElo(result, Beat));
    }
}
