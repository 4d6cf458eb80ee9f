namespace QZEngine;

/// <summary>A switch. Below a <see cref="ToggleGroup"/> it is one choice among several.</summary>
public sealed class Toggle : Clickable
{
    private bool isOn;

    public bool IsOn
    {
        get => isOn;
        set => Switch(value, notify: true);
    }

    /// <summary>Shown only while the toggle is on.</summary>
    public SceneObject? OnMark { get; set; }

    /// <summary>Shown only while the toggle is off.</summary>
    public SceneObject? OffMark { get; set; }

    public SceneEvent<bool> OnValueChanged { get; } = new();

    private ToggleGroup? Group => IsLive ? SceneObject.GetInParents<ToggleGroup>() : null;

    public void SetWithoutNotify(bool value) => Switch(value, notify: false);

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowMarks();
    }

    private protected override void Activate() => IsOn = !isOn || Group is { AllowNone: false };

    private void Switch(bool value, bool notify)
    {
        if (isOn == value)
            return;

        isOn = value;
        if (!IsLive)
            return;

        ShowMarks();
        if (value)
            Group?.Toggles.FindAll(other => other != this).ForEach(other => other.Switch(false, notify));
        if (notify)
            OnValueChanged.Invoke(value);
    }

    private void ShowMarks()
    {
        OnMark?.Active = isOn;
        OffMark?.Active = !isOn;
    }
}
