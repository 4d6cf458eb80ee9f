namespace Kelvaro;

/// <summary>Changes the look of a button's text and icon when the button is switched off or on.</summary>
public sealed class ButtonTextDisabler : Component
{
    public Label? text;
    public Material? inactiveMaterial;
    public Material? activeMaterial;
    public Image? icon;
    public Color inactiveColor = Color.White;
    public Color activeColor = Color.White;

    private Button btn = null!;
    private bool oldInteractable = true;

    protected override void OnStart() => btn = SceneObject.Require<Button>();

    protected override void OnFrame()
    {
        if (btn.Interactable == oldInteractable)
            return;

        oldInteractable = btn.Interactable;
        if ((oldInteractable ? activeMaterial : inactiveMaterial) is { } material)
            text?.Material = material;
        icon?.Color = oldInteractable ? activeColor : inactiveColor;
    }
}
