using QZFramework.Shared;

namespace QZFramework;

/// <summary>A binding that picks what it writes by a number. A flag or a test picks 0 or 1.</summary>
public abstract class SelectingBinding<T> : ComponentPropertyBinding
{
    private protected SelectingBinding(string usualTarget) => selectedComponentValue = usualTarget;

    protected sealed override void UpdateTarget()
    {
        if (binding?.Type == typeof(T) && source?.Value is { } number)
            UpdateTargetWithIndex(MemberInfoWrapper.TypeConvert<int>(number), binding);
    }

    private protected abstract void UpdateTargetWithIndex(int index, BoundProperty target);

    /// <summary>A shared table wraps around: a key that it lacks is taken modulo its size.</summary>
    private protected static int Wrap(int index, Dictionary<int, T> table) =>
        table.ContainsKey(index) || table.Count == 0 ? index : index % table.Count;
}
