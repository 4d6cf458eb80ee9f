using QZFramework.Shared;

namespace QZFramework;

// Applying the server's messages.
public sealed partial class Collection<T>
{
    /// <summary>What a message does with its elements, besides refreshing their contents.</summary>
    public enum Operation { Unknown, Replace, Add, Remove, InnerUpdate, AddOrUpdate }

    /// <summary>The elements that the last message added.</summary>
    public List<T> addedElements { get; private set; } = [];

    /// <summary>The elements that the last message removed.</summary>
    public List<T> removedElements { get; private set; } = [];

    /// <summary>Applies one <see cref="CollectionDTO"/> and tells the observers once, whatever it changed.</summary>
    public override void FillWithDTO(object? dtObj, bool beSilent = false)
    {
        if ((CollectionDTO?)dtObj is not { typeString: { } typeString } message)
            return;

        if (CacheService.GetTransferClass(typeString, typeof(T)) is not { } recordType)
        {
            Log.Error($"Don't know about {typeString}");
            return;
        }

        this.beSilent = true;
        try
        {
            (addedElements, removedElements) = ([], []);
            Apply((Operation)message.operation, ReadElements(message, recordType));
        }
        finally
        {
            this.beSilent = false;
        }

        Updated();
    }

    // Under one id each account has a collection of its own, so the elements must not outlast the data's validity.
    internal override void Expire()
    {
        base.Expire();
        if (Count == 0)
            return;

        (addedElements, removedElements) = ([], [.. data]);
        DropAll();
        UpdatedInner();
    }

    private static List<T> ReadElements(CollectionDTO message, Type recordType) =>
    [
        .. (message.elements ?? [])
            .Select(element => element is WireValue packed ? UnpackToType(packed, recordType) : element)
            .OfType<IClientDTO>()
            .Select(CacheService.Resolve)
            .OfType<T>()
            .Distinct(),
    ];

    private void Apply(Operation operation, List<T> elements)
    {
        if (operation is Operation.Replace or Operation.Add or Operation.AddOrUpdate)
            addedElements = [.. elements.Except(data)];
        if (operation is Operation.Replace or Operation.Remove)
            removedElements = [.. operation is Operation.Remove ? elements.Intersect(data) : data.Except(elements)];

        foreach (var element in removedElements)
            Remove(element);
        foreach (var element in addedElements)
            Add(element);

        if (operation is Operation.Replace)
        {
            data.Clear();
            data.AddRange(elements);
        }

        if (operation is Operation.Replace or Operation.AddOrUpdate)
            MarkAsCurrent();
    }
}
