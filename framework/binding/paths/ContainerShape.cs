using System.Collections.Concurrent;

namespace QZFramework;

/// <summary>What a type of list or dictionary holds, and how one of its entries is read.</summary>
internal sealed record ContainerShape(bool IsDictionary, Type KeyType, Type ElementType)
{
    private static readonly ConcurrentDictionary<Type, ContainerShape?> shapes = new();

    /// <summary>Answers null for an index or key that the container lacks.</summary>
    public ValueReaders.Entry Read => field ??= typeof(ValueReaders)
        .GetMethod(IsDictionary ? nameof(ValueReaders.FromDictionary) : nameof(ValueReaders.FromList))!
        .MakeGenericMethod(IsDictionary ? [KeyType, ElementType] : [ElementType])
        .CreateDelegate<ValueReaders.Entry>();

    /// <summary>Null for a type that is neither a list nor a dictionary.</summary>
    public static ContainerShape? Of(Type type) => shapes.GetOrAdd(type, static type =>
        Arguments(type, typeof(IReadOnlyDictionary<,>)) is [var key, var value] ? new ContainerShape(true, key, value)
        : Arguments(type, typeof(IReadOnlyList<>)) is [var element] ? new ContainerShape(false, typeof(int), element)
        : null);

    private static Type[]? Arguments(Type type, Type openInterface) => type.GetInterfaces().Prepend(type)
        .FirstOrDefault(face => face.IsGenericType && face.GetGenericTypeDefinition() == openInterface)?.GenericTypeArguments;
}
