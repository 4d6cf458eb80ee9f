namespace QZEngine;

/// <summary>A change over time. It starts with the next animation step, and is released when it completes or is killed.</summary>
public abstract partial class Tween
{
    private Action? whenComplete;

    private protected Tween() => Stage.Current.Local<TweenRunner>().Add(this);

    public bool IsActive { get; private set; } = true;

    /// <summary>The seconds of one round.</summary>
    public float Duration { get; private protected set; }

    /// <summary>The seconds played so far, the delay and all rounds included.</summary>
    public float Elapsed { get; private set; }

    internal float TotalDuration => Delay + Duration * Math.Max(1, Rounds);

    /// <summary>A sequence drives this tween, so the runner does not.</summary>
    internal bool IsNested { get; set; }

    internal SceneObject? Target { get; private set; }

    internal bool UsesRealTime { get; private set; }

    private protected Ease Ease { get; set; } = Ease.OutQuad;

    private Curve? Curve { get; set; }

    private float Delay { get; set; }

    private int Rounds { get; set; } = 1;

    private bool BackAndForth { get; set; }

    /// <summary>Kills every running tween that is bound to an object, first taking it to its end if asked.</summary>
    public static void KillAll(SceneObject target, bool complete = false) =>
        target.Stage.Local<TweenRunner>().KillAll(target, complete);

    public Tween Eased(Ease ease)
    {
        Ease = ease;
        return this;
    }

    public Tween Eased(Curve curve)
    {
        Curve = curve;
        return this;
    }

    public Tween Delayed(float seconds)
    {
        Delay = seconds;
        return this;
    }

    /// <summary>Ignores the stage's time scale.</summary>
    public Tween InRealTime()
    {
        UsesRealTime = true;
        return this;
    }

    /// <summary>Makes the tween die with an object.</summary>
    public Tween BoundTo(SceneObject target)
    {
        Target = target;
        return this;
    }

    /// <summary>Adds a callback for when the tween completes; a killed one calls none.</summary>
    public Tween Then(Action callback)
    {
        whenComplete += callback;
        return this;
    }

    /// <param name="rounds">How often it plays; -1 for ever.</param>
    public Tween Looping(int rounds = -1, bool backAndForth = false)
    {
        (Rounds, BackAndForth) = (rounds, backAndForth);
        return this;
    }

    /// <summary>Stops where it is.</summary>
    public void Kill() => IsActive = false;

    /// <summary>Jumps to the end and calls the callbacks. An endless tween has no end, and just stops.</summary>
    public void Complete()
    {
        if (Rounds >= 0)
            MoveTo(TotalDuration);
        Kill();
    }

    /// <summary>Jumps ahead and plays on from there.</summary>
    public void SkipTo(float seconds) => MoveTo(Math.Max(seconds, Elapsed));

    internal void Advance(float seconds) => MoveTo(Elapsed + seconds);

    internal void MoveTo(float time)
    {
        if (Target is { IsDestroyed: true })
            Kill();
        Elapsed = time;
        if (!IsActive || time < Delay)
            return;

        bool finished = Duration <= 0 || (Rounds >= 0 && time >= TotalDuration);
        float played = finished ? Math.Max(1, Rounds) : (time - Delay) / Duration;
        int round = finished ? (int)played - 1 : (int)played;
        float progress = BackAndForth && round % 2 == 1 ? 1 - (played - round) : played - round;
        Show(Curve?.Evaluate(progress * Curve.Duration) ?? Ease.At(progress));
        if (finished && IsActive)
        {
            Kill();
            whenComplete?.Invoke();
        }
    }

    /// <summary>Puts the target into the state that belongs to an eased progress, where 0 is the start and 1 the end.</summary>
    private protected abstract void Show(float progress);
}
