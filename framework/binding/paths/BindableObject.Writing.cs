using System.Collections;
using System.Reflection;
using QZFramework.Shared;

namespace QZFramework;

// Writing through a path, and calling the method at its end.
public sealed partial class BindableObject
{
    internal ParameterInfo[] Parameters => field ??= memberInfo?.methodInfo?.GetParameters() ?? [];

    /// <summary>Converts a value and stores it. Without a holder, or an entry to replace, nothing happens.</summary>
    public void SetValue(object? value)
    {
        FillObjects();
        switch (modifier, parentObject, key)
        {
            case (ModifierType.None, { } holder, _):
                memberInfo!.SetValue(holder, value);
                break;
            case (ModifierType.ListElement, IList list, int index and >= 0) when index < list.Count && value is not null:
                list[index] = MemberInfoWrapper.TypeConvert(value, valueType);
                break;
            case (ModifierType.DictElement, IDictionary entries, { } entry) when entries.Contains(entry):
                entries[entry] = MemberInfoWrapper.TypeConvert(value, valueType);
                break;
        }
    }

    internal object? Invoke(params object?[] arguments)
    {
        FillObjects();
        var method = memberInfo?.methodInfo ?? throw new InvalidOperationException($"{this} is not a method.");
        return method.Invoke(parentObject, BindingFlags.DoNotWrapExceptions, null, arguments, null);
    }
}
