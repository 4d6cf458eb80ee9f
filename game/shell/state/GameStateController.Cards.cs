using Kelvaro.Shared;

namespace Kelvaro;

// The registry of card types.
public sealed partial class GameStateController
{
    /// <summary>One ability of each card type, which belongs to no card, by the type's id.</summary>
    public IReadOnlyDictionary<int, CardActionBase> id2card =>
        field ??= CardCatalogue.Ids.ToDictionary(id => id, id => CardCatalogue.Create(id)!);

    public CardActionBase? GetCardAction(int id) => id2card.GetValueOrDefault(id);
}
