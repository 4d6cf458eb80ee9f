/*
 * Lets only NextPhase end the wait, which DoRandomMove supplies without drawing a random number.
 */
namespace Kelvaro.Shared;

public abstract partial class WaitingPhaseController
{
    public override Game.NetworkMessage DoRandomMove() => new(GameEvents.NextPhase);

    internal override bool Allows(string action, int param1, int param2) => action == GameEvents.NextPhase;
}
