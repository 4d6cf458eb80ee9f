using System.Collections.Frozen;

namespace Kelvaro.Shared;

/// <summary>The card types of the game: every concrete <see cref="CardActionBase"/>, by its id.</summary>
public static class CardCatalogue
{
    private static readonly FrozenDictionary<int, Type> Abilities = typeof(CardActionBase).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(CardActionBase)) && !type.IsAbstract)
        .ToFrozenDictionary(type => Instantiate(type).Id);

    /// <summary>The ids of all card types, ascending.</summary>
    public static IReadOnlyList<int> Ids { get; } = [.. Abilities.Keys.Order()];

    public static bool Contains(int typeId) => Abilities.ContainsKey(typeId);

    /// <summary>A new ability of that type, which belongs to no card yet; none for an unknown id.</summary>
    public static CardActionBase? Create(int typeId) => Abilities.TryGetValue(typeId, out var type) ? Instantiate(type) : null;

    private static CardActionBase Instantiate(Type type) => (CardActionBase)Activator.CreateInstance(type)!;
}
