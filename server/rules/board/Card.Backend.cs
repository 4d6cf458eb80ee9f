using Kelvaro.Server;

namespace Kelvaro.Shared;

public partial class Card
{
    partial void BackendMoving(Game.Position type, IHasCards container, int sideId, bool faceDown, bool forced)
    {
        // The pile and the offer turn their cards by themselves, on the clients too.
        if (container == currentPosition && container is Deck or Offer)
            return;

        var containerId = container switch
        {
            Offer offer => offer.id,
            MatchPlayer player => player.playerId,
            Lane destination => (int)destination.position,
            _ => 0,
        };
        game.Report(new CardMove(id, (int)type, containerId, sideId, SetFlipped: true, faceDown, forced));
    }
}
