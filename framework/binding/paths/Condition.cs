using System.Text.RegularExpressions;
using static QZFramework.Databinding;

namespace QZFramework;

/// <summary>A value, or a test of one: <c>isOpen</c>, <c>!isOpen</c>, <c>coins >= price</c>, <c>winner != null</c>.</summary>
public sealed partial class Condition(BindingPath value, Operation? operation = null, BindingPath? compareTo = null)
    : Asset, ISceneText<Condition>
{
    private static readonly Dictionary<string, Operation> operationNames = new()
    {
        ["<"] = Operation.LessThan,
        ["<="] = Operation.LessOrEqual,
        ["="] = Operation.Equal,
        ["=="] = Operation.Equal,
        ["!="] = Operation.NotEqual,
        [">="] = Operation.GreaterOrEqual,
        [">"] = Operation.GreaterThan,
        ["is null"] = Operation.Null,
        ["== null"] = Operation.Null,
        ["not null"] = Operation.NotNull,
        ["!= null"] = Operation.NotNull,
        ["true"] = Operation.True,
        ["false"] = Operation.False,
        ["has bit"] = Operation.Bit,
        ["not has bit"] = Operation.NotBit,
        ["list contains"] = Operation.ListContains,
    };

    public BindingPath Value => value;

    /// <summary>Null for a bare value.</summary>
    public Operation? Test => operation;

    public BindingPath? CompareTo => compareTo;

    [GeneratedRegex(@"[=!]= null$|[<>=!]=|[<>=]| (?:is null|not null|true|false)$| (?:not has bit|has bit|list contains) ")]
    private static partial Regex Operator { get; }

    public static Condition Parse(string text)
    {
        if ((text = text.Trim()) is ['!', .. var negated])
            return new Condition(BindingPath.Parse(negated), Operation.False);
        if (Operator.Match(BindingSyntax.Mask(text)) is not { Success: true } match)
            return new Condition(BindingPath.Parse(text));

        var test = operationNames[match.Value.Trim()];
        var operand = OperationRequiresParameter(test) ? BindingPath.Parse(text[(match.Index + match.Length)..]) : null;
        return new Condition(BindingPath.Parse(text[..match.Index]), test, operand);
    }
}

/// <summary>A <see cref="Condition"/> whose paths have been resolved.</summary>
public sealed class BoundCondition(BindableObject node, Operation? operation, BindableObject? compareTo)
{
    public BindableObject Node => node;

    /// <summary>The result of the test. A bare value must be a flag.</summary>
    public bool Holds => CompareValues(node.GetValue(), operation ?? Operation.True, compareTo?.GetValue());

    /// <summary>The result of the test, or the bare value whatever it is.</summary>
    public object? Value => operation is null ? node.GetValue() : Holds;
}
