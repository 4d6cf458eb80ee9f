namespace QZEngine;

/// <summary>A value over time that passes smoothly through some points, and holds still before and after them.</summary>
public sealed class Curve : Asset, ISceneText<Curve>
{
    private readonly Vector2[] points;
    private readonly Ease between;

    /// <param name="points">Times (x, ascending) and values (y).</param>
    public Curve(IEnumerable<Vector2> points, Ease between = Ease.InOutSine)
    {
        this.points = [.. points];
        this.between = between;
        if (this.points.Length == 0 || this.points.Zip(this.points.Skip(1)).Any(pair => pair.First.X >= pair.Second.X))
            throw new ArgumentException("A curve needs points in ascending order of time.");
    }

    public static Curve Linear { get; } = Of(Ease.Linear);

    /// <summary>The time of the last point.</summary>
    public float Duration => points[^1].X;

    /// <summary>From 0 at time 0 to 1 at time 1.</summary>
    public static Curve Of(Ease ease) => new([Vector2.Zero, Vector2.One], ease);

    /// <summary>Reads the name of an ease, or points such as "0:0 0.5:1.2 1:1".</summary>
    public static Curve Parse(string text) => text.Contains(':')
        ? new Curve(SceneText.Words(text).Select(point => SceneText.Parse<Vector2>(point.Replace(':', ' '))))
        : Of(SceneText.Parse<Ease>(text));

    public float Evaluate(float time)
    {
        for (int i = 1; i < points.Length; i++)
        {
            var (from, to) = (points[i - 1], points[i]);
            if (time < to.X)
                return float.Lerp(from.Y, to.Y, between.At((time - from.X) / (to.X - from.X)));
        }

        return points[^1].Y;
    }
}
