namespace Kelvaro.Shared;

/// <summary>No effect, and a strength of 2.</summary>
public sealed class VanillaSquire() : CardActionBase(id: 54, strength: 2, Card.EffectType.NoEffect);
