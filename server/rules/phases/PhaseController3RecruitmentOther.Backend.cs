/*
 * Takes an Answer with any parameter from the active player; a random move sends 0 or 1.
 */
namespace Kelvaro.Shared;

public sealed partial class PhaseController3RecruitmentOther
{
    public override Game.NetworkMessage DoRandomMove() => new(GameEvents.Answer, game.random.Next(2));

    internal override bool Allows(string action, int param1, int param2) => action == GameEvents.Answer;
}
