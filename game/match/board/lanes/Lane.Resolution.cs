/*
 * Runs the show that decides a lane, as a routine that the game drives. StartShow raises
 * isShowing, FrontendResolve resets the sums and waits for each card in turn, and Close settles
 * the winner and reports the end. A show that is undone is stopped before Close, so it names no
 * winner and sends no event.
 */
namespace Kelvaro.Shared;

// The show before a castle changes hands: the abilities fire one by one, then each card adds itself to its side's sum.
public partial class Lane
{
    private const float BeatTime = 1;

    private Routine? show;
    private bool isShowing;

    internal void StartShow()
    {
        if (isShowing)
            return;

        // Raised before the routine starts, so that it cannot overwrite the false that Close
        // writes, however soon that comes.
        isShowing = true;
        show = game.StartRoutine(FrontendResolve());
    }

    /// <summary>A replay that steps back, or a server that sees it otherwise, leaves the lane open after all.</summary>
    internal void DropShowIfUndone()
    {
        // A lane that is won, or a game still in the score phase, keeps its show.
        if (wonByPlayerId != 0 || game.currentActivePhase == Game.Phase.Score)
            return;

        var wasShowing = isShowing;
        StopShow();
        foreach (var card in GetAllCards())
            card.ShowPrintedStrength();
        // The show has overwritten the sums, so they are worked out afresh.
        if (wasShowing)
            game.RecalculateStrengths();
    }

    private void StopShow()
    {
        show?.Stop();
        isShowing = blueGlow.Active = false;
    }

    private IEnumerable<Wait> FrontendResolve()
    {
        Log.Info($"{Time.FrameCount} Resolving lane {position}");
        blueGlow.Active = true;
        foreach (var playerId in cards.Keys)
        {
            sumStrength[playerId] = 0;
            SumOf(playerId).Clear(visible: true);
        }

        // The cards as they lie now: the server may close the lane while the show is still running.
        var laneCards = GetAllCards();
        foreach (var card in laneCards)
        {
            card.strengthChange = 0;
            // Without a bishop, cards start from their plain strength and the abilities then
            // change it in view. With one, the abilities are not shown, so the final contribution
            // appears at once.
            card.displayedStrength = hasBishop ? GetContribution(card) : card.cardAction.Strength;
        }

        if (!hasBishop && !game.HasFlag(Game.Flag.NoSkills))
        {
            // The filter is lazy: each card is tested only when its turn comes, so one that has
            // meanwhile been flipped or has left the lane is passed over.
            foreach (var card in laneCards.Where(card => !card.isFlipped && card.lane == this))
                yield return Wait.For(ShowEffect(card));
        }

        foreach (var card in laneCards.Where(card => card.lane == this))
            yield return Wait.For(AddUp(card));
        Close();
    }

    private IEnumerable<Wait> ShowEffect(Card card)
    {
        var effects = card.cardAction.CalculateStrengthValues();
        if (effects.Count == 0)
            yield break;

        Log.Info($"{Time.FrameCount} Resolving effect from {card}");
        card.SetBlueBorderActive(true);
        // The card that fires pulses too, with a change of 0.
        var pulse = card.ResolveStrengthChange(0, BeatTime);
        foreach (var (target, change) in effects)
        {
            target.SetRedBorderActive(true);
            pulse = target.ResolveStrengthChange(change, BeatTime);
            Log.Info($"{Time.FrameCount} Effect from {card} to {target}: +{change}");
        }

        // Only the last pulse is awaited; all of them start together and are given the same
        // duration.
        yield return Wait.Until(() => !pulse.IsActive);
        Log.Info($"{Time.FrameCount} ok, resolved {card}");
        card.SetBlueBorderActive(false);
        foreach (var target in effects.Keys)
            target.SetRedBorderActive(false);
    }

    private IEnumerable<Wait> AddUp(Card card)
    {
        var (playerId, counter) = (card.ownerPlayerId, SumOf(card.ownerPlayerId));
        Log.Info($"{Time.FrameCount} Resolving strength from {card}({card.cardAction.Strength}+{card.strengthChange})");
        // Worked out before the wait, but stored only once the counter has arrived, so the stored
        // sum never runs ahead of the picture.
        var sum = GetStrength(playerId) + GetContribution(card);
        card.ResolveStrengthChange(0, BeatTime);
        counter.CountTo(sum, BeatTime);
        yield return Wait.Until(() => !counter.isCounting);

        sumStrength[playerId] = sum;
        Log.Info($"{Time.FrameCount} Ok, resolved. Now {playerId} has {sum}");
    }

    private void Close()
    {
        // The lane stops reporting itself as resolving before the winner is settled. The sound
        // below needs that winner, and the event goes out last, when the lane is in its final
        // state.
        isShowing = blueGlow.Active = false;
        ResolveWinner();
        SetVisibleState(false, invert: false);
        var isWon = wonByPlayerId == game.playerBottom.playerId;
        SoundHelperMaster.instance?.DoPlay(isWon ? SoundHelper.Sound.CastleWon : SoundHelper.Sound.CastleLost);
        game.SendEvent(GameEvents.AnimationOver);
    }

    partial void FrontendIsResolving(ref bool resolving) => resolving = isShowing;
}
