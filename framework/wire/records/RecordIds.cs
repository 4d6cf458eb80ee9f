using System.Globalization;

namespace QZFramework.Shared;

/// <summary>The text form of record ids.</summary>
public static class RecordIds
{
    /// <summary>The id in decimal, with a plain minus sign whatever the device's culture.</summary>
    public static string ToId(this int id) => id.ToString(CultureInfo.InvariantCulture);
}
