using System.Collections;
using System.Globalization;
using QZFramework.Shared;

namespace QZFramework;

/// <summary>One segment of a resolved path. Every binding has its own chain, so none can hide a change from another.</summary>
public sealed partial class BindableObject
{
    private ContainerShape? shape;
    private ValueReaders.Member? poll;
    private object? key;
    private object? oldValue;

    private BindableObject(ModifierType modifier, Type valueType, BindableObject? parent) =>
        (this.modifier, this.valueType, parentBindableObject) = (modifier, valueType, parent);

    public enum ModifierType { None, ListCount, ListElement, Constant, DictElement }

    public ModifierType modifier { get; }

    public Type valueType { get; }

    /// <summary>The previous segment, whose value is this one's holder.</summary>
    public BindableObject? parentBindableObject { get; }

    /// <summary>The index or key of an element.</summary>
    public BindableObject? nextBindableObject { get; private init; }

    /// <summary>The object whose member or entry is read; for a constant, the value itself.</summary>
    public object? parentObject { get; private set; }

    public MemberInfoWrapper? memberInfo { get; private init; }

    /// <summary>Whether the value never changes unannounced, so that it need not be polled.</summary>
    public bool isObservable { get; private init; } = true;

    /// <summary>Reads the value at the end of the chain. An enumeration reads as its number, a method as its name.</summary>
    public object? GetValue()
    {
        FillObjects();
        object? value = Read();
        return value is Enum ? Convert.ToInt32(value, CultureInfo.InvariantCulture) : value;
    }

    /// <summary>
    /// Reads the chain from its top. A member whose holder has become null goes on reading the last one it had.
    /// </summary>
    public void FillObjects()
    {
        if (parentBindableObject is not { } previous)
            return;

        previous.FillObjects();
        parentObject = previous.Read() ?? (modifier == ModifierType.None ? parentObject : null);
        if (nextBindableObject is not null)
            key = ToKey(nextBindableObject.GetValue());
    }

    public override string ToString() => $"{memberInfo?.name ?? modifier.ToString()} of {parentObject}";

    internal static BindableObject Fixed(object? value) =>
        new(ModifierType.Constant, value?.GetType() ?? typeof(object), null) { parentObject = value };

    internal BindableObject Member(MemberInfoWrapper member, Type type) => new(ModifierType.None, type, this)
    {
        memberInfo = member,
        isObservable = member.methodInfo is not null || valueType.IsAssignableTo(typeof(Asset))
            || (member.HasAttribute(typeof(ObservableValue)) && valueType.IsAssignableTo(typeof(IQZObservable))),
    };

    internal BindableObject Count() => new(ModifierType.ListCount, typeof(int), this) { isObservable = isObservable };

    internal BindableObject Element(ContainerShape container, BindableObject keyNode) =>
        new(container.IsDictionary ? ModifierType.DictElement : ModifierType.ListElement, container.ElementType, this)
        {
            shape = container,
            nextBindableObject = keyNode,
            isObservable = isObservable,
        };

    /// <summary>Whether this segment alone reads differently than when it was last asked.</summary>
    internal bool Poll()
    {
        object? before = oldValue;
        oldValue = memberInfo?.info is { } member && parentObject is not null
            ? (poll ??= ValueReaders.For(member))(parentObject, before)
            : Read();
        return oldValue is string or ValueType ? !oldValue.Equals(before) : oldValue != before;
    }

    private object? Read() => modifier switch
    {
        ModifierType.Constant => parentObject,
        ModifierType.ListCount => ValueReaders.Box((parentObject as ICollection)?.Count ?? 0, oldValue),
        _ when parentObject is null => null,
        ModifierType.None => memberInfo!.methodInfo?.Name ?? ReadMember(memberInfo),
        _ => key is null ? null : shape!.Read(parentObject, key, oldValue),
    };

    private object? ReadMember(MemberInfoWrapper member)
    {
        // A getter that asks for a late notification would otherwise have its binding update for ever.
        bool wasSet = QZObservable.dontRegisterAfterFrameCallbacks;
        QZObservable.dontRegisterAfterFrameCallbacks = true;
        try
        {
            return member.propInfo is { CanRead: false } ? null : member.GetValue(parentObject);
        }
        finally
        {
            QZObservable.dontRegisterAfterFrameCallbacks = wasSet;
        }
    }

    private object? ToKey(object? value)
    {
        if (value is string text && (!shape!.IsDictionary || shape.KeyType.IsEnum))
            value = int.TryParse(text, out int number) ? number : null;
        return MemberInfoWrapper.TypeConvert(value, shape!.KeyType);
    }
}
