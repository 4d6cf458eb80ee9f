namespace QZFramework;

/// <summary>Tells a row whether its place among the active rows is odd, so that backgrounds can alternate.</summary>
public sealed class TableRow : ViewModel
{
    [ObservableValue] public bool isOddRow { get; private set => Set(ref field, value); }

    public void CheckRowNumber()
    {
        if (SceneObject.Parent is { } table)
            isOddRow = int.IsOddInteger(table.Children.TakeWhile(row => row != SceneObject).Count(row => row.Active));
    }

    protected override void OnEnable() => CheckRowNumber();
}
