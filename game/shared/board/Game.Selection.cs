namespace Kelvaro.Shared;

public partial class Game
{
    /// <summary>The player in front of this board; 0 where nobody is.</summary>
    public int localPlayerId { get; set; }

    public Card? selectedCard { get; private set; }

    /// <summary>Whether the local player is being asked to pick a lane.</summary>
    public bool laneSelectionState { get; private set; }

    public bool IsLocalPlayersTurn() => activePlayer?.playerId == localPlayerId;

    public void SetSelectedCard(int id) => SetSelectedCard(GetCardById(id));

    public void SetSelectedCard(Card? card)
    {
        if (card == selectedCard)
            return;

        if (card is not null)
            DebugLog?.Invoke($"Selected card: {card} id {card.id}");
        selectedCard?.SetGreenBorderActive(false);
        card?.SetGreenBorderActive(true);
        selectedCard = card;
    }

    /// <summary>Selects the card, or lets go of it if it is selected already.</summary>
    public void ToggleSelectedCard(Card? card) => SetSelectedCard(card == selectedCard ? null : card);

    /// <summary>Offers the open lanes to the local player, or withdraws the offer.</summary>
    /// <param name="invert">Marks the opponent's side rather than the player's own.</param>
    public void SetLanesActiveState(bool active, bool invert = false, Lane? exceptForLane = null)
    {
        laneSelectionState = active && IsLocalPlayersTurn();
        DebugLog?.Invoke(laneSelectionState == active
            ? $"Setting lanes to {active}"
            : "Wanted lanes to be active, but not current players turn.");
        foreach (var lane in lanes)
            lane.SetVisibleState(laneSelectionState && lane != exceptForLane, invert);
    }
}
