namespace Kelvaro.Shared;

/// <summary>No effect, and a strength of 1.</summary>
public sealed class VanillaScarecrow() : CardActionBase(id: 53, strength: 1, Card.EffectType.NoEffect);
