/*
 * Show restarts the toast at full opacity, and a delayed tween then fades it out in real time and
 * switches the object off.
 */
namespace Kelvaro;

/// <summary>A short message that asks for no answer, and fades away by itself.</summary>
public sealed class Toast : Component
{
    private const float ReadingSeconds = 2.5f;
    private const float FadeSeconds = 0.4f;

    public Label message = null!;
    public CanvasGroup group = null!;

    private Tween? fade;

    public void Show(string text)
    {
        // Left running, the earlier tween would dim the new message and switch it off too soon.
        fade?.Kill();
        message.Text = text;
        group.Alpha = 1;
        SceneObject.Active = true;
        fade = Tween.To(() => group.Alpha, alpha => group.Alpha = alpha, 0, FadeSeconds)
            .Delayed(ReadingSeconds).InRealTime().BoundTo(SceneObject).Then(() => SceneObject.Active = false);
    }

    protected override void OnDisable() => SceneObject.Active = false;
}
