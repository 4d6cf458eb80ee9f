/*
 * Holds the match while a lane is closing, with AnimationOver as the only legal event, and
 * otherwise ends the turn.
 */
namespace Kelvaro.Shared;

public sealed partial class PhaseController6Score
{
    internal override bool Allows(string action, int param1, int param2) => action == GameEvents.AnimationOver;

    internal override bool BackendAdvance()
    {
        if (closingLane is not null)
            return false;

        game.EndTurn();
        return true;
    }

    partial void BackendAwardCastle() => closingLane?.ResolveWinner();
}
