namespace Kelvaro.Shared;

/// <summary>No effect, and a strength of 5.</summary>
public sealed class VanillaKnight() : CardActionBase(id: 52, strength: 5, Card.EffectType.NoEffect);
