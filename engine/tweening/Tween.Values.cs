/*
 * Builds the tweens that change one value through a getter and a setter. The typed To overloads
 * only choose a blend and pass on to the generic one, which makes a ValueTween. After uses an
 * empty sequence as a timer.
 */
namespace QZEngine;

// Tweens of single values. Each reads its start value when it begins, not when it is made.
public abstract partial class Tween
{
    public static Tween To(Func<float> get, Action<float> set, float to, float seconds) => To(get, set, to, seconds, float.Lerp);

    /// <summary>
    /// Blends in double, which holds every int exactly, and rounds halves to even: from 0 to 5,
    /// half way gives 2.
    /// </summary>
    public static Tween To(Func<int> get, Action<int> set, int to, float seconds) =>
        To(get, set, to, seconds, static (from, to, t) => (int)Math.Round(double.Lerp(from, to, t)));

    public static Tween To(Func<Vector2> get, Action<Vector2> set, Vector2 to, float seconds) =>
        To(get, set, to, seconds, Vector2.Lerp);

    public static Tween To(Func<Vector3> get, Action<Vector3> set, Vector3 to, float seconds) =>
        To(get, set, to, seconds, Vector3.Lerp);

    public static Tween To(Func<Color> get, Action<Color> set, Color to, float seconds) => To(get, set, to, seconds, Color.Lerp);

    /// <summary>
    /// The blend receives eased progress, which can leave 0 to 1, as with InBack.
    /// </summary>
    public static Tween To<T>(Func<T> get, Action<T> set, T to, float seconds, Func<T, T, float, T> blend) where T : struct =>
        new ValueTween<T>(get, set, to, blend) { Duration = seconds };

    /// <summary>Calls back after some seconds.</summary>
    public static Tween After(float seconds, Action callback) => new Sequence().AppendInterval(seconds).Then(callback);

    private sealed class ValueTween<T>(Func<T> get, Action<T> set, T to, Func<T, T, float, T> blend) : Tween where T : struct
    {
        /// <summary>
        /// Null until the first Show, which comes after any delay; later rounds reuse the same
        /// start.
        /// </summary>
        private T? from;

        private protected override void Show(float progress) => set(blend(from ??= get(), to, progress));
    }
}
