/*
 * Keeps an image in step with the pointer and with two flags that other code or bindings set.
 * Pointer handlers and flag setters only record state and then call UpdateImage, which derives one
 * look from all of it and applies that as a sprite or a colour fade. Changes made while the button
 * is not live wait for OnEnable, which draws the look afresh.
 */
namespace QZFramework;

/// <summary>Gives an image five looks, by fading its colour or swapping its sprite.</summary>
public sealed class ToggledButton : ViewModel, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>By default the image of this object.</summary>
    public Image? targetImage;

    public Transition transition;

    /// <summary>Another button whose colours and sprites are used instead of these.</summary>
    public ToggledButton? masterColors;

    /// <summary>One for each <see cref="State"/>.</summary>
    public Sprite?[] sprites = new Sprite?[5];

    /// <inheritdoc cref="sprites"/>
    public Color[] colors = [Color.White, Color.White, Color.White, Color.White, Color.White];

    public float fadeDuration = 0.1f;

    private bool isOver;
    private bool isDown;
    private Tween? fade;

    public enum Transition { ColorTint, SpriteSwap }

    /// <summary>
    /// The numeric values index sprites and colors, so a new order here would mix up the looks
    /// stored in scenes.
    /// </summary>
    public enum State { Normal, Hover, Pressed, Toggled, Disabled }

    [ObservableValue] public bool isToggled { get; set => Restyle(Set(ref field, value)); }

    [ObservableValue] public bool isDisabled { get; set => Restyle(Set(ref field, value)); }

    /// <summary>
    /// The first match wins: a toggled button under the pointer stays Toggled until it is pressed,
    /// and a disabled one ignores the rest.
    /// </summary>
    private State Look =>
        isDisabled ? State.Disabled
        : isOver && isDown ? State.Pressed
        : isToggled ? State.Toggled
        : isOver ? State.Hover
        : State.Normal;

    public void UpdateImage()
    {
        var looks = masterColors ?? this;
        // An older fade would go on writing its own colour over the new look.
        fade?.Kill();
        if ((targetImage ??= SceneObject.Get<Image>()) is not { } image)
            Log.Info($"No target sprite assigned to toggle button: {this}");
        else if (transition == Transition.SpriteSwap)
            image.Sprite = looks.sprites[(int)Look];
        else
            fade = Tween.To(() => image.Color, color => image.Color = color, looks.colors[(int)Look], fadeDuration)
                .Eased(Ease.Linear).InRealTime().BoundTo(image.SceneObject);
    }

    void IPointerEnterHandler.OnPointerEnter(PointerEvent? pointer) => Point(over: true, isDown);

    /// <summary>
    /// Leaving also ends the press, so coming back with the button still held shows Hover or
    /// Toggled, not Pressed.
    /// </summary>
    void IPointerExitHandler.OnPointerExit(PointerEvent? pointer) => Point(over: false, down: false);

    void IPointerDownHandler.OnPointerDown(PointerEvent pointer) => Point(isOver, down: true);

    void IPointerUpHandler.OnPointerUp(PointerEvent pointer) => Point(isOver, down: false);

    protected override void OnEnable() => UpdateImage();

    /// <summary>
    /// No exit or release may arrive while disabled, so a kept flag could leave the button looking
    /// hovered when it returns.
    /// </summary>
    protected override void OnDisable() => (isOver, isDown) = (false, false);

    private void Point(bool over, bool down)
    {
        (isOver, isDown) = (over, down);
        UpdateImage();
    }

    private void Restyle(bool changed)
    {
        // Skips equal values, which would only restart the fade.
        if (changed && IsLive)
            UpdateImage();
    }
}
