namespace Kelvaro.Shared;

/// <summary>When destroyed, move face-down to another lane instead.</summary>
public sealed class DestructionFanatic() : CardActionChangeLane(id: 27, strength: 3, landsFaceDown: true);
