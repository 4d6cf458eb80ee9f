namespace Kelvaro.Shared;

/// <summary>No effect, and a strength of 4.</summary>
public sealed class VanillaWatchman() : CardActionBase(id: 55, strength: 4, Card.EffectType.NoEffect);
