namespace Kelvaro;

public sealed partial class ContestsController
{
    /// <summary>A duration in its one or two largest units, such as "2 days, 5 hours".</summary>
    public static string GetSmartTime(int seconds)
    {
        var span = TimeSpan.FromSeconds(Math.Max(0, seconds));
        return Language.txt[span.Days > 0 ? "Time.Days" : span.Hours > 0 ? "Time.Hours" : "Time.Minutes"]
            .Replace("{{days}}", $"{span.Days}")
            .Replace("{{hours}}", $"{span.Hours}")
            .Replace("{{minutes}}", $"{span.Minutes}");
    }
}
