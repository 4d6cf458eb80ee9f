namespace QZFramework;

/// <summary>
/// Tells the bindings of a clickable object whether it is hovered, and whether it has been selected by a click.
/// </summary>
public sealed class PointerDatabindingDataProvider : ViewModel, IPointerClickHandler
{
    /// <summary>Ends the selection when the player clicks anywhere else.</summary>
    public bool watchForSelectedState;

    public bool selectWillToggle;

    private int selectedFrame;

    [ObservableValue, NotCloned] public bool isHovered { get; set => Set(ref field, value); }

    [ObservableValue] public bool isSelected { get; set => Set(ref field, value); }

    [UICallable]
    public void ToggleSelected() => isSelected = !isSelected;

    void IPointerClickHandler.OnPointerClick(PointerEvent pointer)
    {
        selectedFrame = Time.FrameCount;
        isSelected = !(selectWillToggle && isSelected);
    }

    protected override void OnStart() => WantsFrames = watchForSelectedState;

    protected override void OnFrame()
    {
        if (Input.WasReleased(PointerButton.Left) && Time.FrameCount != selectedFrame)
            isSelected = false;
    }
}
