namespace Kelvaro.Shared;

/// <summary>The player with more face-down cards in this lane wins this lane; see <see cref="Lane.hasBishop"/>.</summary>
public sealed class ScoreBishop() : CardActionBase(id: 50, strength: 4, Card.EffectType.Score);
