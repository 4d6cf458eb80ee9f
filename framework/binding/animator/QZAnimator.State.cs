namespace QZFramework;

// A state: when it is chosen, what it sets and how fast.
public sealed partial class QZAnimator
{
    public enum WrapMode { Once, Loop, PingPong }

    /// <summary>A named set of values.</summary>
    [SceneData]
    public sealed class State
    {
        public string name = "";

        /// <summary>The flags that must be set, and with "!" those that must be cleared.</summary>
        public string[] when = [];

        public List<PropertyChange> changes = [];

        public bool isAnimated;

        /// <summary>Goes on to the next state when the animation has ended.</summary>
        public bool continueToNext;

        /// <summary>The progress over time, from 0 at the start value to 1 at the target.</summary>
        public Curve curve = Curve.Linear;

        public WrapMode wrap;

        /// <summary>Animates the change within so many real seconds, rather than in the curve's own time.</summary>
        public float duration { get; set => (field, isAnimated) = (value, value > 0); }

        /// <summary>The changes in short: <c>Transform/localScale = 1.1; Image/color = #FFF</c>.</summary>
        public string set { set => changes = [.. BindingSyntax.Split(value, ';').Select(PropertyChange.Parse)]; }

        private float Length => duration > 0 ? duration : curve.Duration;

        internal bool AgreesWith(int[] flags, string[] names) => Array.TrueForAll(when, demand =>
        {
            int flag = Array.IndexOf(names, demand.TrimStart('!'));
            return flag >= 0
                ? flags[flag] != (demand.StartsWith('!') ? 1 : -1)
                : throw new InvalidOperationException($"The state \"{name}\" asks for the unknown flag \"{demand}\".");
        });

        internal bool HasEnded(float elapsed) => wrap == WrapMode.Once && elapsed >= Length;

        internal float CurveTime(float elapsed) => curve.Duration / Length * wrap switch
        {
            WrapMode.Loop => elapsed % Length,
            WrapMode.PingPong => Length - float.Abs(elapsed % (2 * Length) - Length),
            _ => elapsed,
        };
    }
}
