/*
 * Links two players by id and in one direction, from playerId to taggedPlayerId, so a tag the
 * other way round is a separate record.
 */
using QZFramework;

namespace Kelvaro;

/// <summary>One player's tag of another as a friend.</summary>
public sealed class TaggedPlayer : FetchableServerObject<TaggedPlayer>
{
    [ObservableValue] public int id { get; set => Set(ref field, value); }
    [ObservableValue] public int playerId { get; set => Set(ref field, value); }
    [ObservableValue] public int taggedPlayerId { get; set => Set(ref field, value); }
    [ObservableValue] public int lastInteraction { get; set => Set(ref field, value); }
}
