namespace Kelvaro.Shared;

/// <summary>When destroyed, move to another lane instead.</summary>
public sealed class DestructionUndead() : CardActionChangeLane(id: 28, strength: 1, landsFaceDown: false)
{
    protected override void LogChoices(int choices) => game.DebugLog?.Invoke($"Undead? Possible lanes: {choices}");
}
