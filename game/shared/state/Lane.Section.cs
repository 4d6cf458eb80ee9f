namespace Kelvaro.Shared;

public partial class Lane
{
    /// <summary>The winner; unless that is a person, then each side's player, count, and cards with their faces.</summary>
    internal List<int> Serialize()
    {
        List<int> section = [wonByPlayerId];
        if (wonByPlayerId > 0)
            return section;

        foreach (var (playerId, side) in cards)
        {
            section.AddRange(playerId, side.Count);
            foreach (var card in side)
                section.AddRange(card.id, card.isFlipped ? 1 : 0);
        }

        return section;
    }

    internal void DeSerialize(LaneState state)
    {
        wonByPlayerId = state.wonByPlayerId;
        OrderSides();
        foreach (var (playerId, side) in cards)
            ReadSide(state, playerId, side);

        // A running show goes on with the cards and sums it has, and closes the lane itself.
        if (isResolving)
        {
            game.DebugLog?.Invoke($"Lane {position} still resolving. Not Deserializing ...");
            return;
        }

        if (wonByPlayerId != 0)
            RetireCards();
        FrontendMoveToWinner();
        UpdateStrength(force: false);
    }

    private void ReadSide(LaneState state, int playerId, List<Card> side)
    {
        List<Card> listed = [];
        foreach (var (ownerId, cardId, faceDown) in state.cards)
        {
            if (ownerId != playerId || game.GetCardById(cardId) is not { } card)
                continue;

            card.MoveTo(Game.Position.Lane, this, playerId, faceDown, setNewFlippedValue: true, !side.Contains(card));
            listed.Add(card);
        }

        if (side.BringToFront(listed))
            side.ForEach(card => card.Shift());
    }
}
