using System.Reflection;

namespace QZFramework.Shared;

/// <summary>A field, property or method with its reflective facts looked up once; or no member at all.</summary>
public partial class MemberInfoWrapper
{
    public MemberInfoWrapper(MemberInfo? member)
    {
        info = member;
        memberType = propInfo?.PropertyType ?? fieldInfo?.FieldType ?? (methodInfo is null ? null : typeof(Action));
        foreach (var attribute in member?.GetCustomAttributes(inherit: false).OfType<Attribute>() ?? [])
            customAttributes.TryAdd(attribute.GetType(), attribute);
    }

    public MemberInfo? info { get; }
    public PropertyInfo? propInfo => info as PropertyInfo;
    public FieldInfo? fieldInfo => info as FieldInfo;
    public MethodInfo? methodInfo => info as MethodInfo;
    public string? name => info?.Name;

    /// <summary>The type of the member's value; for a method, that of a callback without parameters.</summary>
    public Type? memberType { get; }

    public Dictionary<Type, Attribute> customAttributes { get; } = [];

    /// <summary>A type's name as it is written in source code, for log lines.</summary>
    public static string GetFriendlyTypeName(Type type)
    {
        string name = type.Name.Split('`')[0];
        if (type.IsGenericType && name != type.Name)
            name += $"<{string.Join(',', type.GetGenericArguments().Select(GetFriendlyTypeName))}>";

        string? scope = type.DeclaringType switch
        {
            null => type.Namespace,
            { IsGenericType: false } outer => outer.FullName?.Split('+')[0],
            _ => null,
        };
        return scope is null ? name : $"{scope}.{name}";
    }

    public bool HasAttribute(Type attributeType) => customAttributes.ContainsKey(attributeType);

    public T? GetCustomAttribute<T>() where T : Attribute => (T?)customAttributes.GetValueOrDefault(typeof(T));

    public object? GetValue(object? context) => info switch
    {
        FieldInfo field => field.GetValue(context),
        PropertyInfo property => property.GetValue(context, BindingFlags.DoNotWrapExceptions, null, null, null),
        _ => throw HasNoValue(),
    };

    /// <summary>Converts a value to the member's type and stores it.</summary>
    public void SetValue(object? context, object? newValue, Type? newValueTypeIfKnown = null) =>
        Store(context, TypeConvert(newValue, memberType ?? throw HasNoValue(), newValueTypeIfKnown));

    internal void Store(object? context, object? value)
    {
        if (info is FieldInfo field)
            field.SetValue(context, value);
        else
            (propInfo ?? throw HasNoValue()).SetValue(context, value, BindingFlags.DoNotWrapExceptions, null, null, null);
    }

    private InvalidOperationException HasNoValue() => new($"{name ?? "An absent member"} is neither a field nor a property.");
}
