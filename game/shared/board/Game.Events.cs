namespace Kelvaro.Shared;

public partial class Game
{
    /// <summary>A move as the chain of game events that performs it, front to back.</summary>
    public sealed record NetworkMessage(
        string action, int param1 = 0, int param2 = 0, NetworkMessage? additionalNetworkMessage = null)
    {
        public static NetworkMessage Click(Lane lane) => new(GameEvents.OnLaneClick, (int)lane.position);

        /// <summary>Selects a card and lets the acting ability loose on it.</summary>
        public static NetworkMessage Target(Card card) => Select(card, then: new(GameEvents.ExecuteSelectedCard));

        /// <summary>Selects a card and the lane that it is to go to.</summary>
        public static NetworkMessage Move(Card card, Lane lane) => Select(card, then: Click(lane));

        /// <summary>Clicks the card first, unless it is selected already: a second click would let go of it.</summary>
        public static NetworkMessage Select(Card card, NetworkMessage then) =>
            card == card.game.selectedCard ? then : new(GameEvents.OnCardClick, card.id, 0, then);
    }

    /// <summary>The source of the move choosers' random picks.</summary>
    public SeededRandom random { get; set; } = new();

    /// <summary>Plays a game event. One that names no card or open lane, or that the phase does not know, does nothing.</summary>
    public void NetworkCommand(string action, int param1 = 0, int param2 = 0)
    {
        switch (action)
        {
            case GameEvents.OnCardClick:
                if (GetCardById(param1) is { } card)
                    currentPhaseController.OnCardClick(card);
                break;
            case GameEvents.OnLaneClick:
                if (GetLaneById(param1) is { isOpen: true } lane)
                    currentPhaseController.OnLaneClick(lane);
                break;
            default:
                currentPhaseController.NetworkEvent(action, param1, param2);
                break;
        }
    }
}
