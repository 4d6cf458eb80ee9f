/*
 * Evaluates the conditions of bindings on values whose types are known only at run time.
 * CompareValues settles null and truth tests first, then sends equality to AreEqual and order or
 * bit tests to CompareNumbers. Both rely on ToNumber, so a number can be compared with a parameter
 * written as text.
 */
using System.Collections;
using System.Globalization;

namespace QZFramework;

// The comparisons that all bindings share.
public abstract partial class Databinding
{
    /// <summary>
    /// The order matters: OperationRequiresParameter takes Null to False as one run without a
    /// parameter, and what lies on either side as needing one.
    /// </summary>
    public enum Operation
    {
        LessThan, LessOrEqual, Equal, NotEqual, GreaterOrEqual, GreaterThan,
        Null, NotNull, True, False, Bit, NotBit, ListContains,
    }

    public static bool OperationRequiresParameter(Operation operation) => operation is < Operation.Null or > Operation.False;

    /// <summary>A value as a player reads it, in the device's culture.</summary>
    public static string Value2String(object? value) => Convert.ToString(value, CultureInfo.CurrentCulture) ?? "";

    /// <summary>
    /// Numbers and flags compare as numbers; a text is ordered by its length; null fails every comparison with a value.
    /// </summary>
    public static bool CompareValues(object? value, Operation operation, object? compareTo) => operation switch
    {
        Operation.Null => value is null,
        Operation.NotNull => value is not null,
        Operation.True => value is not null && (bool)value,
        Operation.False => value is null || !(bool)value,
        _ when value is null => false,
        Operation.Equal => AreEqual(value, compareTo),
        Operation.NotEqual => !AreEqual(value, compareTo),
        Operation.ListContains => ((IList)value).Contains(Convert.ToInt32(compareTo, CultureInfo.InvariantCulture)),
        _ when value is string text => CompareNumbers(text.Length, operation, ToNumber(compareTo) ?? 0),
        _ when value.GetType().IsPrimitive => CompareNumbers(ToNumber(value) ?? 0, operation, ToNumber(compareTo) ?? 0),
        _ => CompareNumbers(0, operation, 0),
    };

    /// <summary>
    /// A null parameter equals an empty text or the number 0. The number 5 equals the text "5", but
    /// the text "5" does not equal the number 5, since a text matches only text.
    /// </summary>
    private static bool AreEqual(object value, object? other) =>
        value is string ? value.Equals(other ?? "")
        : value.GetType().IsPrimitive && ToNumber(value) is { } number ? number == ToNumber(other)
        : value.Equals(other);

    /// <summary>
    /// Bit holds if any bit is shared, so 6 passes for 2 or 3; fractions are cut off first. Values
    /// neither text nor primitive arrive as 0 against 0, which passes LessOrEqual, GreaterOrEqual
    /// and NotBit.
    /// </summary>
    private static bool CompareNumbers(double a, Operation operation, double b) => operation switch
    {
        Operation.LessThan => a < b,
        Operation.LessOrEqual => a <= b,
        Operation.GreaterOrEqual => a >= b,
        Operation.GreaterThan => a > b,
        Operation.Bit => ((int)a & (int)b) > 0,
        _ => ((int)a & (int)b) == 0,
    };

    private static double? ToNumber(object? value) => value switch
    {
        null => 0,
        string text => double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double number) ? number : null,
        IConvertible convertible and not (char or DateTime) => convertible.ToDouble(CultureInfo.InvariantCulture),
        _ => null,
    };
}
