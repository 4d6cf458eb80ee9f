using QZFramework;

namespace Kelvaro;

public sealed partial class ContestsController
{
    /// <summary>A duration in its one or two largest units, such as "2 days, 5 hours", each word following its number.</summary>
    public static string GetSmartTime(int seconds)
    {
        var span = TimeSpan.FromSeconds(Math.Max(0, seconds));
        string key = span.Days > 0 ? "Time.Days" : span.Hours > 0 ? "Time.Hours" : "Time.Minutes";
        return Translate.DoTranslate(key, new Dictionary<string, string>
        {
            ["days"] = $"{span.Days}",
            ["hours"] = $"{span.Hours}",
            ["minutes"] = $"{span.Minutes}",
        });
    }
}
