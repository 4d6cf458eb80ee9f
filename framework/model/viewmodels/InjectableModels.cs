namespace QZFramework;

/// <summary>Gives the bindings below it the state of the pointer.</summary>
public sealed class InjectableMouseInfo : InjectableViewModel
{
    [ObservableValue, InjectableValue] public GameHelper.MouseInfo? mouseInfo { get; set => Set(ref field, value); }
}

/// <summary>Gives the bindings below it the measures of the screen.</summary>
public sealed class InjectableScreenInfo : InjectableViewModel
{
    [ObservableValue, InjectableValue] public GameHelper.ScreenInfo? screenInfo { get; set => Set(ref field, value); }
}
