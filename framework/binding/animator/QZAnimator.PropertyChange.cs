namespace QZFramework;

// One member that a state sets.
public sealed partial class QZAnimator
{
    /// <summary>A member and its target value. Numbers, vectors and colours glide; anything else is set at once.</summary>
    [SceneData]
    public sealed class PropertyChange
    {
        /// <summary>The member, as a <see cref="BoundProperty"/> names it.</summary>
        public string to = "";

        /// <summary>The target. A text is read as whatever the member holds.</summary>
        public QZSerializable obj = new();

        /// <summary>Used instead of the state's curve.</summary>
        public Curve? curve;

        private BoundProperty? property;
        private object? start;
        private object? target;

        public string value { set => obj.value = value; }

        internal static PropertyChange Parse(string text) =>
            text.Split('=', 2, StringSplitOptions.TrimEntries) is [var member, var written]
                ? new PropertyChange { to = member, value = written }
                : throw new FormatException($"\"{text}\" sets nothing.");

        internal void Resolve(SceneObject owner)
        {
            property = BoundProperty.Find(owner, to);
            if (property is null)
                Log.Error($"The animator on {owner} cannot set {to}");

            try
            {
                target = property?.Convert(obj.value);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, $"Could not insert into {to} on {owner} : {obj.valueString}");
                property = null;
            }
        }

        internal void Begin() => start = property?.Value;

        /// <param name="progress">Null to land on the target.</param>
        internal void Apply(float? progress) => property?.Value = progress is { } factor ? Lerp(factor) : target;

        /// <summary>Moves each angle by a whole turn where that makes the way shorter.</summary>
        private static Vector3 Nearest(Vector3 angles, Vector3 goal) => angles + Vector3.Round((goal - angles) / 360) * 360;

        private object? Lerp(float factor) => (start, target) switch
        {
            (int from, int goal) => (int)(from + (goal - from) * factor),
            (float from, float goal) => float.Lerp(from, goal, factor),
            (double from, double goal) => double.Lerp(from, goal, factor),
            (Vector2 from, Vector2 goal) => Vector2.Lerp(from, goal, factor),
            (Vector3 from, Vector3 goal) =>
                Vector3.Lerp(to.EndsWith("Angles", StringComparison.Ordinal) ? Nearest(from, goal) : from, goal, factor),
            (Vector4 from, Vector4 goal) => Vector4.Lerp(from, goal, factor),
            (Quaternion from, Quaternion goal) => from + (goal - from) * factor,
            (Color from, Color goal) => Color.Lerp(from, goal, float.Clamp(factor, 0, 1)),
            _ => target,
        };
    }
}
