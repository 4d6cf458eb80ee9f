/*
 * Runs tweens and sequences on a headless host, where 60 steps make one second. Most tests animate
 * one float field through ValueTo, so its value tells how far a tween came, and the callbacks tell
 * what was reported and in which order.
 */
using QZEngine.Testing;

namespace QZEngine.Tests;

public sealed class TweenTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private float value;

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_tween_reads_its_start_late_eases_out_on_scaled_time_and_completes_once()
    {
        int completions = 0;
        var tween = ValueTo(110, 1).Then(() => completions++);
        value = 10;
        host.Stage.Time.Scale = 0.5f;

        // The start is read when the tween first runs, so it is 10, not 0. At half scale, 60 steps
        // give 0.5 s; the ease is then at 0.75, and 10 + 0.75 × 100 = 85.
        host.Step(60);
        Assert.Equal(85, value, 0.1f);

        host.Advance(3);
        tween.Complete();
        Assert.Equal((110, 1, false), (value, completions, tween.IsActive));
    }

    [Fact]
    public void A_sequence_keeps_its_order_even_when_it_is_completed_at_once()
    {
        List<float> seen = [];
        var sequence = new Sequence()
            .Append(ValueTo(1, 0.3f)).AppendInterval(1).AppendCallback(() => seen.Add(value)).Append(ValueTo(2, 0.1f))
            .InsertCallback(0.5f, () => seen.Add(-value));

        host.Advance(0.1);
        // Completing at 0.1 s still plays the rest in time order: the callback at 0.5 s sees 1 and
        // adds -1, the one at 1.3 s adds 1, and Then adds 2.
        sequence.Then(() => seen.Add(value)).Complete();

        Assert.Equal([-1, 1, 2], seen);
    }

    [Fact]
    public void A_killed_tween_and_one_whose_target_died_stop_without_calling_back()
    {
        var target = new SceneObject("target");
        target.Transform.TweenJump(new Vector3(10, 0, 0), peak: Vector3.UnitY, 1).Then(() => value = -1);
        var killed = ValueTo(1, 1).Then(() => value = -1);
        host.Step(30);

        killed.Kill();
        target.DestroyNow();
        host.Advance(1);

        Assert.Equal(0.75f, value, 0.01f);
        Assert.True(Vector3.Distance(new Vector3(5, 1, 0), target.Transform.Position) < 0.01f);
    }

    [Fact]
    public void Every_ease_runs_from_zero_to_one_without_a_leap()
    {
        Assert.All(Enum.GetValues<Ease>(), ease =>
            Assert.All(Enumerable.Range(0, 1000), i => Assert.Equal(ease.At(i / 1000f), ease.At((i + 1) / 1000f), 0.03f)));
        // Outside its keys the curve holds the end values, 1 and 0; 0.5 lies midway between 1 and
        // 3.
        Assert.Equal([1, 2, 3, 0], new[] { -1, 0.5f, 1, 9 }.Select(Curve.Parse("0:1 1:3 2:0").Evaluate));
    }

    private Tween ValueTo(float to, float seconds) => Tween.To(() => value, next => value = next, to, seconds);
}
