namespace Kelvaro.Shared;

/// <summary>No effect, and a strength of 3.</summary>
public sealed class VanillaInnkeeper() : CardActionBase(id: 51, strength: 3, Card.EffectType.NoEffect);
