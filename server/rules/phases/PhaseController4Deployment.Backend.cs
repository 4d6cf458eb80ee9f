/*
 * Accepts only a click on an open lane; an id for which GetLaneById finds nothing is refused too.
 */
namespace Kelvaro.Shared;

public sealed partial class PhaseController4Deployment
{
    public override Game.NetworkMessage? DoRandomMove() =>
        game.random.Pick(game.lanes) is { } lane ? Game.NetworkMessage.Click(lane) : null;

    internal override bool Allows(string action, int param1, int param2) =>
        action == GameEvents.OnLaneClick && game.GetLaneById(param1) is { isOpen: true };
}
