/*
 * Drives other tweens from its own progress, which Show turns back into seconds and hands to each
 * part that has started. Parts stay sorted by start, so Show can stop at the first later one. A
 * finished part is inactive and ignores further moves, hence the single play.
 */
namespace QZEngine;

/// <summary>Tweens, pauses and callbacks on one time line. It plays once.</summary>
public sealed class Sequence : Tween
{
    private readonly List<(float Start, Tween Tween)> parts = [];
    private float lastAppendedAt;

    /// <summary>
    /// Any other ease would warp the time of all parts.
    /// </summary>
    public Sequence() => Ease = Ease.Linear;

    /// <summary>Plays a tween after everything so far.</summary>
    public Sequence Append(Tween tween) => Insert(lastAppendedAt = Duration, tween);

    /// <summary>Plays a tween alongside the one appended last.</summary>
    public Sequence Join(Tween tween) => Insert(lastAppendedAt, tween);

    public Sequence Insert(float at, Tween tween)
    {
        // From here on the runner leaves the tween to this sequence.
        tween.IsNested = true;
        parts.Insert(parts.FindLastIndex(part => part.Start <= at) + 1, (at, tween));
        // The length is read now, so a delay or rounds set on the tween later are not counted.
        Duration = Math.Max(Duration, at + tween.TotalDuration);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        // A Join after a pause starts with the pause, not after it.
        lastAppendedAt = Duration;
        Duration += seconds;
        return this;
    }

    public Sequence AppendCallback(Action callback) => Append(After(0, callback));

    public Sequence InsertCallback(float at, Action callback) => Insert(at, After(0, callback));

    private protected override void Show(float progress)
    {
        float time = progress * Duration;
        // A callback in a part may kill the sequence, which ends the loop.
        for (int i = 0; i < parts.Count && parts[i].Start <= time && IsActive; i++)
        {
            var (start, tween) = parts[i];
            tween.MoveTo(progress >= 1 ? tween.TotalDuration : time - start);
        }
    }
}
