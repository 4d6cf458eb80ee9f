namespace QZEngine;

/// <summary>Tweens that fade an object, and die with it.</summary>
public static class FadeTweens
{
    public static Tween TweenAlpha(this CanvasGroup group, float to, float seconds) =>
        Tween.To(() => group.Alpha, alpha => group.Alpha = alpha, to, seconds).BoundTo(group.SceneObject);
}
