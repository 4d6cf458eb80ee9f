namespace QZFramework.Shared;

/// <summary>The transfer record of a collection: some elements, and what to do with them.</summary>
public sealed class CollectionDTO : IClientDTO
{
    /// <summary>What a message does to its collection. Receivers may know further values.</summary>
    public enum Operation { Unknown, Replace, Add, Remove }

    public List<object?>? elements;
    public Operation operation;
    public string? id;

    /// <summary>The class name of the elements' transfer record, such as "ChatLineDTO".</summary>
    public string? typeString;

    public string GetId() => id ?? "";
}
