using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace QZFramework;

/// <summary>
/// Reads values for polling. Each reader is given what it read last and hands that very box back while the value is
/// the same, so a frame without changes allocates nothing and a change shows as a different reference.
/// </summary>
internal static class ValueReaders
{
    private static readonly ConcurrentDictionary<MemberInfo, Member> members = new();

    public delegate object? Member(object holder, object? last);

    public delegate object? Entry(object container, object key, object? last);

    public static Member For(MemberInfo member) => members.GetOrAdd(member, Compile);

    public static object? FromList<T>(object list, object index, object? last) =>
        list is IReadOnlyList<T> items && index is int at and >= 0 && at < items.Count ? Box(items[at], last) : null;

    public static object? FromDictionary<TKey, TValue>(object dictionary, object key, object? last) =>
        ((IReadOnlyDictionary<TKey, TValue>)dictionary).TryGetValue((TKey)key, out var value) ? Box(value, last) : null;

    public static object? Box<T>(T value, object? last) =>
        typeof(T).IsValueType && last is T before && EqualityComparer<T>.Default.Equals(before, value) ? last : value;

    private static Member Compile(MemberInfo member)
    {
        var (holder, last) = (Expression.Parameter(typeof(object)), Expression.Parameter(typeof(object)));
        var value = Expression.MakeMemberAccess(Expression.Convert(holder, member.DeclaringType!), member);
        var boxed = Expression.Call(typeof(ValueReaders), nameof(Box), [value.Type], value, last);
        return Expression.Lambda<Member>(boxed, holder, last).Compile();
    }
}
