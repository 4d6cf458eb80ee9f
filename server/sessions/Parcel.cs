/*
 * Pairs a transfer record, or a whole collection of them, with the "class:key" server id that
 * Records takes apart again at its last colon.
 */
using QZFramework.Shared;

namespace Kelvaro.Server;

/// <summary>A transfer record and the server id under which a client's cache files it.</summary>
public sealed record Parcel(string ServerId, IClientDTO Record)
{
    public static Parcel Of<T>(T record) where T : IClientDTO => new($"{ClassOf<T>()}:{record.GetId()}", record);

    public static Parcel Collection<T>(
        string id, IEnumerable<T> elements, CollectionDTO.Operation operation = CollectionDTO.Operation.Replace)
        where T : IClientDTO =>
        new(CollectionId<T>(id), new CollectionDTO
        {
            id = id,
            elements = [.. elements.Cast<object>()],
            operation = operation,
            typeString = typeof(T).Name,
        });

    public static string CollectionId<T>(string id) where T : IClientDTO => $"Collection:{ClassOf<T>()}:{id}";

    /// <summary>
    /// Goes by the static type T, not the record's own, and cuts three characters unchecked:
    /// PlayerActiveBoostDTO gives PlayerActiveBoost.
    /// </summary>
    private static string ClassOf<T>() => typeof(T).Name[..^"DTO".Length];
}
