namespace QZEngine;

/// <summary>Picks a number by dragging from left to right, or with the arrow keys.</summary>
public sealed class Slider : Control, IDragHandler
{
    private const int KeySteps = 10;

    private float value;

    public float Min { get; set; }
    public float Max { get; set; } = 1;
    public bool WholeNumbers { get; set; }

    public float Value
    {
        get => value;
        set
        {
            float before = this.value;
            SetWithoutNotify(value);
            if (IsLive && this.value != before)
                OnValueChanged.Invoke(this.value);
        }
    }

    /// <summary>Stretched from the left edge of its parent to the value.</summary>
    public Transform? Fill { get; set; }

    /// <summary>Anchored at the value along its parent, which is the track that the pointer is measured on.</summary>
    public Transform? Handle { get; set; }

    public SceneEvent<float> OnValueChanged { get; } = new();

    public void SetWithoutNotify(float wanted)
    {
        // A scene may give the value before the range.
        value = wanted;
        if (!IsLive)
            return;

        value = Math.Max(Min, Math.Min(WholeNumbers ? MathF.Round(wanted) : wanted, Max));
        float fraction = Max > Min ? (value - Min) / (Max - Min) : 0;
        Fill?.AnchorMax = Fill.AnchorMax with { X = fraction };
        Handle?.AnchorMin = Handle.AnchorMin with { X = fraction };
        Handle?.AnchorMax = Handle.AnchorMax with { X = fraction };
    }

    bool IDragHandler.AcceptsDrag(Axis direction) => IsUsable;

    void IDragHandler.OnDrag(PointerEvent pointer) => OnPress(pointer);

    internal override void OnKey(KeyStroke stroke)
    {
        if (stroke.Key is Key.Left or Key.Right)
            Value += (stroke.Key == Key.Left ? -1 : 1) * (WholeNumbers ? 1 : (Max - Min) / KeySteps);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        SetWithoutNotify(value);
    }

    private protected override void OnPress(PointerEvent pointer)
    {
        var track = Handle?.Parent ?? Transform;
        if (track.Size.X > 0)
            Value = float.Lerp(Min, Max, (track.FromScreen(pointer.Position).X - track.Rect.X) / track.Size.X);
    }
}
