namespace QZFramework;

/// <summary>What a filter works on: a text in the device's culture, and the parameters it was called with.</summary>
/// <param name="Owner">The component to name when the text is not what the filter needs.</param>
public readonly record struct FilterInput(string Text, FilterCall Call, Component? Owner = null)
{
    private const long LargestInSeconds = 10_000_000_000;

    public int Parameter => Call.Parameter;

    public double Number => Read($"Id given to TextFilter is not a number: '{Text}' on {Owner}");

    /// <summary>Seconds since 1970. A number too large to be meant as seconds is taken for milliseconds.</summary>
    public long Timestamp => (long)Read($"Can't convert {Text}") is var stamp && stamp > LargestInSeconds ? stamp / 1000 : stamp;

    private double Read(string complaint)
    {
        if (!double.TryParse(Text, out double number) && Text != "")
            Log.Info(complaint);
        return number;
    }
}
