using System.Globalization;
using QZFramework.Shared;

namespace QZFramework;

/// <summary>Writes a bound value, or the result of a test, into a member of another component on its object.</summary>
[SceneName("Bind")]
public partial class ComponentPropertyBinding : Databinding
{
    /// <summary>The target, as a <see cref="BoundProperty"/> names it.</summary>
    public string selectedComponentValue = "Label/text";

    public Condition? value;

    /// <summary>While this does not hold, <see cref="otherwise"/> is written, if there is one.</summary>
    public Condition? when;

    public BindingPath? otherwise;

    public bool interpolateOverTime;

    private BoundCondition? condition;
    private BindableObject? alternative;

    public string to { set => selectedComponentValue = value; }

    /// <summary>Makes a number glide to each new value within so many seconds.</summary>
    public float duration { set => (interpolateOverTime, interpolation.duration) = (true, value); }

    public Curve curve { set => (interpolateOverTime, interpolation.curve) = (true, value); }

    public int roundDigits { set => interpolation.roundDigits = value; }

    public InterpolationInfo interpolation { get; } = new();

    protected BoundProperty? binding { get; private set; }

    protected BoundCondition? source { get; private set; }

    protected override bool thisComponentReallyNeedsUpdateLoop => interpolation.active;

    protected override void Init()
    {
        binding = BoundProperty.Find(SceneObject, selectedComponentValue, (component, fault) =>
            Log.Info($"The property {SceneObject.Name} of {component} {fault}!"));
        source = Bind(value);
        condition = Bind(when);
        alternative = Bind(otherwise);
        LinkBack();
    }

    /// <summary>A target that is not there is an error at every update, so that the value it loses is told each time.</summary>
    protected override void UpdateTarget()
    {
        if (source is null)
            return;

        if (binding is null)
        {
            Log.Error($"Component not found :( {selectedComponentValue} on {GameHelper.GetAbsoluteName(this)}. "
                + $"Filling with {value!.Value}");
            return;
        }

        if (ReadValue() is not { } current)
            return;

        if (interpolateOverTime)
            GlideTo(Convert.ToDouble(current, CultureInfo.InvariantCulture));
        else
            SetTargetToValue(current);
    }

    protected override void OnFrame()
    {
        if (interpolation.active)
        {
            SetTargetToValue(interpolation.Advance(Time.Elapsed));
            UpdateFrameNeed();
        }

        base.OnFrame();
    }

    private object? ReadValue() =>
        condition is { Holds: false } ? alternative?.GetValue()
        : binding!.Type == typeof(bool) ? source!.Holds
        : source!.Value;

    private void GlideTo(double destination)
    {
        double start = interpolation.active
            ? interpolation.Advance(Time.Elapsed)
            : MemberInfoWrapper.TypeConvert<double>(binding!.Value ?? 0);
        interpolation.Begin(start, destination, Time.Elapsed);
        if (!interpolation.active)
            SetTargetToValue(destination);
        UpdateFrameNeed();
    }

    private void SetTargetToValue(object written)
    {
        isWriting = true;
        try
        {
            binding?.Value = written;
        }
        finally
        {
            isWriting = false;
        }
    }
}
