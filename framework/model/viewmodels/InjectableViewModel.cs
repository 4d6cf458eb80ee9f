namespace QZFramework;

/// <summary>A view model whose <see cref="InjectableValue"/> properties are fed by a binding rather than by code.</summary>
public class InjectableViewModel : ViewModel
{
    /// <summary>The binding that feeds this view model.</summary>
    [NotCloned] public Component? myFeeder;

    public virtual void OnInjectedValueChanged() { }
}
