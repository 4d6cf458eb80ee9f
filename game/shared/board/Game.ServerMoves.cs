namespace Kelvaro.Shared;

public partial class Game
{
    /// <summary>Follows a card move that the server has made. A card or place that does not exist is ignored.</summary>
    /// <param name="positionId">For a lane, the id of the player on whose side the card is to lie.</param>
    public void ApplyCardMove(
        int cardId, int destinationType, int destinationId, int positionId, bool setFlipped, bool flippedValue, bool force)
    {
        if (GetCardById(cardId) is not { } card)
        {
            DebugLog?.Invoke($"Card {cardId} not found in this game."
                + $" Backend wanted to move it from {positionId} to {destinationType}/{destinationId}");
            return;
        }

        var type = (Position)destinationType;
        IHasCards? container = type switch
        {
            Position.Out => this,
            Position.Deck => deckHandler,
            Position.Offer => offers.ElementAtOrDefault(destinationId),
            Position.Player => GetMatchPlayer(destinationId),
            Position.Lane when players.ContainsKey(positionId) => GetLaneById(destinationId),
            _ => null,
        };
        if (container is null)
            return;

        if (type is Position.Out or Position.Deck)
            card.DestroyIfOnLane();
        card.MoveTo(type, container, positionId, flippedValue, setFlipped, force);
    }

    /// <summary>Follows a coin move that the server has made. A holder that does not exist is ignored.</summary>
    public void ApplyCoinMove(int sourceType, int sourceId, int destinationType, int destinationId)
    {
        var source = GetCoinContainer(sourceType, sourceId);
        var destination = GetCoinContainer(destinationType, destinationId);
        if (source is null || destination is null)
            return;

        DebugLog?.Invoke($"Moving coin from {source} (had {source.coinAmount}) to {destination} (had {destination.coinAmount})");
        source.GiveCoins(destination, 1);
    }

    private HasCoins? GetCoinContainer(int type, int id) => (Position)type switch
    {
        Position.Card => GetCardById(id),
        Position.Player => GetMatchPlayer(id),
        _ => this,
    };
}
