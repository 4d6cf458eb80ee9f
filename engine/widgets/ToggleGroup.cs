namespace QZEngine;

/// <summary>Lets only one of the toggles below it be on.</summary>
public sealed class ToggleGroup : Component
{
    /// <summary>Whether clicking the chosen toggle switches it off.</summary>
    public bool AllowNone { get; set; }

    public Toggle? Chosen => Toggles.Find(toggle => toggle.IsOn);

    internal List<Toggle> Toggles => SceneObject.GetAllInChildren<Toggle>(includeInactive: true)
        .FindAll(toggle => toggle.SceneObject.GetInParents<ToggleGroup>() == this);
}
