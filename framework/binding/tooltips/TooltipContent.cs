namespace QZFramework;

/// <summary>Marks the label of the default tooltip, and gives a custom one the value that it is about.</summary>
public class TooltipContent : ViewModel
{
    [ObservableValue, NotCloned] public object? tooltipParameterObject { get; set => Set(ref field, value); }

    public virtual void SetTooltipObject(object? value) => tooltipParameterObject = value;
}
