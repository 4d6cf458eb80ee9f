/*
 * Builds the debugging text of an object from its members, read by name through the cache's member
 * table. ToString writes each member with FieldToString, which hands containers to ListToString
 * and that comes back for every element. The depth and the types being printed are kept per Stage.
 */
using System.Collections;
using System.Globalization;

namespace QZFramework;

// The text of an object, for debugging.
public partial class ServerObject
{
    /// <summary>How much <see cref="ToString()"/> tells: from 1 a collection's elements, from 2 an object's members.</summary>
    public static int deepOutput
    {
        get => Stage.CurrentOrNone?.Local<Printing>().depth ?? 0;
        set => Stage.Current.Local<Printing>().depth = value;
    }

    public static string FieldToString(string? key, object? value, bool asJson)
    {
        string label = key is null ? "" : asJson ? $"\"{key}\": " : $"{key}=";
        // The switch binds tighter than the plus, so the label precedes whichever text is chosen.
        // Dictionaries show only their values, and 0.125 becomes 0.12, as halves round to even.
        return label + value switch
        {
            null => "null",
            IDictionary map => ListToString(map.Values, asJson),
            IList list => ListToString(list, asJson),
            float or double =>
                Math.Round(Convert.ToDouble(value, CultureInfo.InvariantCulture), 2).ToString(CultureInfo.InvariantCulture),
            _ => $"\"{Convert.ToString(value, CultureInfo.InvariantCulture)}\"",
        };
    }

    public override string ToString() => ToString(deepOutput > 1);

    public string ToString(bool deepOutput, bool asJson = false)
    {
        if (!deepOutput)
            return objectInfos.serverId ?? "";

        // A list, not a set, because a type can be entered twice through a container's elements,
        // and the inner exit must leave the outer entry.
        var beingPrinted = Stage.Current.Local<Printing>().alreadyPrintedTypes;
        beingPrinted.Add(GetType());
        try
        {
            var members = CacheService.GetObjectInfo(GetType()).Select(member => beingPrinted.Contains(member.Value.memberType!)
                ? $"{member.Key}=(...recursion)"
                : FieldToString(member.Key, CallGetter(member.Value), asJson));
            // The member query runs only here, so the join must stay inside the try, while the
            // type is still registered.
            return $"{{{(asJson ? "" : $"({GetType().Name}) ")}{string.Join(", ", members)}}}";
        }
        finally
        {
            beingPrinted.Remove(GetType());
        }
    }

    private static string ListToString(IEnumerable elements, bool asJson) =>
        $"[{string.Join(asJson ? ", " : " ", elements.Cast<object?>().Select(element => FieldToString(null, element, asJson)))}]";

    private sealed class Printing
    {
        public readonly List<Type> alreadyPrintedTypes = [];
        public int depth;
    }
}
