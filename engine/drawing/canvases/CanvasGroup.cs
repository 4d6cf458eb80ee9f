namespace QZEngine;

/// <summary>Fades, tints or disables its object and everything below it as one.</summary>
public sealed class CanvasGroup : Visual
{
    public float Alpha { get; set => Change(ref field, Math.Clamp(value, 0, 1)); } = 1;

    /// <summary>Its tint and greyness are added to those of every graphic in the group.</summary>
    public Material Material { get; set => Change(ref field, value); } = Material.Default;

    /// <summary>Whether the controls in the group can be used.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When off, the pointer passes through the whole group.</summary>
    public bool BlocksPointer { get; set => Change(ref field, value); } = true;

    /// <summary>Whether every group that an object lies in is interactable.</summary>
    public static bool AllowsInteraction(SceneObject sceneObject) =>
        sceneObject.Get<CanvasGroup>() is not { Enabled: true, Interactable: false }
        && (sceneObject.Parent is null || AllowsInteraction(sceneObject.Parent));
}
