namespace Kelvaro;

/// <summary>The sum of one side of a lane. It counts up to a new value, and shows nothing rather than a zero.</summary>
public sealed class StrengthCounter : Component
{
    private const float Swell = 1.5f;

    public Label label = null!;

    private int shown;
    private Tween? runningSequence;

    /// <summary>The value that the counter shows, or is counting to.</summary>
    public int target { get; private set; }

    public bool isCounting => runningSequence is { IsActive: true };

    /// <summary>Swells and shrinks again. The number is there when the shield is largest.</summary>
    public void CountTo(int value, float totalDuration)
    {
        runningSequence?.Complete();
        (target, SceneObject.Active) = (value, true);
        runningSequence = new Sequence()
            .Append(Transform.TweenScale(Swell, totalDuration / 2))
            .Join(Tween.To(() => shown, Write, value, totalDuration / 2).Eased(Ease.Linear))
            .Append(Transform.TweenScale(1, totalDuration / 2))
            .BoundTo(SceneObject)
            .Then(() => SceneObject.Active = value != 0);
    }

    /// <summary>Goes back to zero at once.</summary>
    public void Clear(bool visible)
    {
        runningSequence?.Complete();
        Write(target = 0);
        SceneObject.Active = visible;
    }

    private void Write(int value) => label.Text = $"{shown = value}";
}
