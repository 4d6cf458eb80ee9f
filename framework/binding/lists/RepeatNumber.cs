namespace QZFramework;

/// <summary>Shows one row for each number of a range. <see cref="Repeat.each"/> may bind how many there are.</summary>
public sealed class RepeatNumber : Repeat
{
    public int startIndex;
    public int repeatAmount;

    /// <summary>Binds <see cref="startIndex"/>.</summary>
    public BindingPath? from;

    private BindableObject? firstNumber;

    public void SetNewAmount(int amount)
    {
        repeatAmount = amount;
        GenerateListAndRender();
    }

    public void GenerateListAndRender()
    {
        elements = Enumerable.Range(startIndex, int.Max(0, repeatAmount)).ToList();
        ReRender();
    }

    protected override void Init()
    {
        orderOfElementsMatter = false;
        base.Init();
        firstNumber = Bind(from);
    }

    protected override void UpdateTarget()
    {
        if (Read(firstNumber, startIndex) is not { } first || Read(source, repeatAmount) is not { } amount)
            return;

        startIndex = first;
        SetNewAmount(amount);
    }

    /// <returns>Null for a value that is neither a whole number nor the text of one.</returns>
    private static int? Read(BindableObject? node, int otherwise) => node?.GetValue() switch
    {
        null => otherwise,
        int number => number,
        string text when int.TryParse(text, out int number) => number,
        _ => null,
    };
}
