namespace QZFramework;

/// <summary>An error of the server as a model that can be bound.</summary>
public sealed class QZError : ObservableModel
{
    [ObservableValue] public int errorType { get; set => Set(ref field, value); }
    [ObservableValue] public string? message { get; set => Set(ref field, value); }
    [ObservableValue] public object?[]? parameters { get; set => Set(ref field, value); }
}
