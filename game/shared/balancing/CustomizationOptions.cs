/*
 * Builds the avatar, frame and emoji catalogues as new lists on each call and checks single
 * entries against a player. The catalogue methods leave playerHasUnlocked false. GetById searches
 * the list of the given type and returns a copy with that flag worked out from the player's level
 * and unlocked ids, or null if nothing matches.
 */
namespace Kelvaro.Shared;

/// <summary>An avatar, frame or emoji of the catalogue.</summary>
/// <param name="price">The cost in shards; 0 is free.</param>
/// <param name="buyable">False for entries that can only be granted.</param>
public sealed record CustomizationOptions(
    CustomizationOptions.Type type, int id, int price = 0, int availableFromLevel = 0, bool buyable = true)
{
    /// <summary>The three catalogues.</summary>
    public enum Type
    {
        Avatar = 0,
        Frame = 1,
        Emoji = 2,
    }

    /// <summary>Whether the player that <see cref="GetById"/> was asked about may use this entry.</summary>
    public bool playerHasUnlocked { get; init; }

    public static List<CustomizationOptions> GetAllAvatars()
    {
        // Zip pairs these in order with ids 21 to 46, so 21 needs level 5 and 46 needs level 38.
        // It stops at the shorter sequence: one level too few would drop avatar 46.
        int[] levels = [5, 8, 9, 11, 12, 13, 15, 17, 18, 20, 22, 23, 24, 25, 26, 27, 28, 29, 30, 31, 32, 33, 34, 35, 36, 38];
        return
        [
            .. Run(Type.Avatar, 0, 19, price: 0),
            .. Run(Type.Avatar, 21, 46, price: 300).Zip(levels, (avatar, level) => avatar with { availableFromLevel = level }),
            .. Run(Type.Avatar, 47, 51, price: 600),
            .. Run(Type.Avatar, 52, 53, price: 0),
            new(Type.Avatar, 16, buyable: false),
        ];
    }

    public static List<CustomizationOptions> GetAllFrames() =>
        [new(Type.Frame, 0), new(Type.Frame, 1, price: 100), new(Type.Frame, 2, buyable: false)];

    public static List<CustomizationOptions> GetAllEmojis() =>
    [
        .. Run(Type.Emoji, 0, 5, price: 0),
        .. Run(Type.Emoji, 6, 17, price: 300)
            .Select(emoji => emoji.id is 6 or 10 or 13 or 16 ? emoji with { price = 100 } : emoji),
        new(Type.Emoji, 18, buyable: false),
    ];

    public static CustomizationOptions? GetById(Type type, int id, ICustomizationOwner p)
    {
        var catalogue = type switch
        {
            Type.Avatar => GetAllAvatars(),
            Type.Frame => GetAllFrames(),
            Type.Emoji => GetAllEmojis(),
            _ => [],
        };
        if (catalogue.Find(option => option.id == id) is not { } entry)
            return null;

        // A price of 0 is not enough: frame 2 costs nothing but is not buyable, so the player must
        // hold its id.
        var owned = entry is { price: 0, buyable: true } || p.GetUnlocked(type).Contains(id);
        // The level counts even for an owned entry: avatar 22 stays locked below level 8.
        return entry with { playerHasUnlocked = owned && p.level >= entry.availableFromLevel };
    }

    /// <summary>
    /// Both ends are included: 0 to 5 gives six entries.
    /// </summary>
    private static IEnumerable<CustomizationOptions> Run(Type type, int firstId, int lastId, int price) =>
        Enumerable.Range(firstId, lastId - firstId + 1).Select(id => new CustomizationOptions(type, id, price));
}
