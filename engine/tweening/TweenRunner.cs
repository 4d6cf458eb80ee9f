/*
 * Holds the tweens that register themselves on construction and moves them once per animation
 * phase. Killing only marks a tween; Advance drops it from the list after its loop, so indices
 * hold while callbacks run.
 */
namespace QZEngine;

/// <summary>Advances the tweens of one stage.</summary>
internal sealed class TweenRunner
{
    private readonly List<Tween> tweens = [];
    private readonly FrameClock time = Stage.Current.Time;

    public TweenRunner() => Stage.Current.EveryFrame(FramePhase.Animation, Advance);

    public void Add(Tween tween) => tweens.Add(tween);

    public void KillAll(SceneObject target, bool complete)
    {
        // FindAll makes a copy, so completion callbacks may add tweens meanwhile.
        foreach (var tween in tweens.FindAll(tween => tween.Target == target && !tween.IsNested))
        {
            if (complete)
                tween.Complete();
            tween.Kill();
        }
    }

    private void Advance()
    {
        // Tweens added by callbacks land beyond due and wait for the next frame.
        for (int i = 0, due = tweens.Count; i < due; i++)
        {
            var tween = tweens[i];
            try
            {
                if (!tween.IsNested)
                    tween.Advance(tween.UsesRealTime ? time.RealDelta : time.Delta);
            }
            catch (Exception exception)
            {
                // A tween that throws is dropped, and the rest still advance.
                tween.Kill();
                Log.Exception(exception, "Tween");
            }
        }

        tweens.RemoveAll(static tween => !tween.IsActive || tween.IsNested);
    }
}
