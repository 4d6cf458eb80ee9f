namespace QZFramework;

/// <summary>A model that lives only on this device, and so always counts as filled.</summary>
public class ObservableModel : ServerObject
{
    public override bool isFilled => true;
}
