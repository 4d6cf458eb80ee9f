/*
 * Lets one card's ability act on targets or lanes. PhaseStarted takes the card and prepares its
 * ability; clicks and network events then change the selection or go on to the ability, which
 * carries out the effect. The card is held in justDeployedCard until PhaseEnded clears it, and
 * without it the ability calls are skipped. Saved state holds four values of the phase, followed
 * by the ability's own.
 */
namespace Kelvaro.Shared;

/// <summary>A card's ability acts, and the active player picks its targets.</summary>
public sealed partial class PhaseController5DeploymentCardAction(Game game)
    : IPhaseController(game, Game.Phase.DeploymentCardAction)
{
    private const int OwnValues = 4;
    private const int NoLane = -1;

    private Lane? selectedLane;

    /// <summary>The card whose ability acts.</summary>
    public Card? justDeployedCard { get; private set; }

    public override void PhaseStarted(object? parameter)
    {
        // A parameter that is not a card leaves the current one in place.
        justDeployedCard = parameter as Card ?? justDeployedCard;
        selectedLane = null;
        game.SetLanesActiveState(false);
        if (justDeployedCard is { } card)
        {
            card.cardAction.OnDeployStart();
            game.SetSelectedCard(null);
            card.SetBlueBorderActive(true);
        }

        // CanChoose asks the card's ability, so both are set up before the base start, after which
        // possibleCards is counted.
        base.PhaseStarted(parameter);
        if (justDeployedCard is { } acting)
            game.DebugLog?.Invoke($"Out of {game.allCards.Count} cards, {possibleCards.Count} are possible for {acting}");
    }

    public override void PhaseEnded()
    {
        justDeployedCard?.SetOrangeBorderActive(false);
        justDeployedCard?.SetBlueBorderActive(false);
        // The borders are switched off through this field, so it is cleared only after them.
        justDeployedCard = null;
        game.SetLanesActiveState(false);
        base.PhaseEnded();
    }

    public override void OnCardClick(Card card) => game.ToggleSelectedCard(card);

    public override void OnLaneClick(Lane lane)
    {
        selectedLane = lane;
        game.DebugLog?.Invoke($"Clicked on lane during card action phase {justDeployedCard}");
        justDeployedCard?.cardAction.OnLaneClick(lane);
    }

    public override bool NetworkEvent(string action, int param1, int param2)
    {
        switch (action)
        {
            case GameEvents.SelectCard:
                game.ToggleSelectedCard(game.GetCardById(param1));
                return true;
            case GameEvents.ExecuteSelectedCard:
                ExecuteSelectedCard();
                return true;
            case GameEvents.OnLaneClick:
                if (game.GetLaneById(param1) is { } lane)
                {
                    game.DebugLog?.Invoke($"Other player clicked lane {lane}");
                    justDeployedCard?.cardAction.OnLaneClick(lane);
                }

                // A known action counts as handled even if its lane was not found; only unknown
                // names answer false.
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// The card's id stands at index 0 and again at index 3. No selection is written as 0 and no
    /// lane as -1, and the ability's values begin at index 4.
    /// </summary>
    public override List<int> Serialize() => justDeployedCard is { } card
        ? [card.id, game.selectedCard?.id ?? 0, (int?)selectedLane?.position ?? NoLane, card.id, .. card.cardAction.Serialize()]
        : [];

    public override bool CanDeSerialize(List<int> section) => section.Count >= OwnValues;

    /// <summary>
    /// Needs at least the four values that CanDeSerialize asks for. PhaseStarted clears the
    /// selection and the lane, so both are restored after it, and the possible cards are checked
    /// again once the ability has its values back.
    /// </summary>
    public override void DeSerialize(List<int> section)
    {
        justDeployedCard = game.GetCardById(section[0]);
        PhaseStarted(justDeployedCard);
        game.SetSelectedCard(section[1]);
        selectedLane = game.GetLaneById(section[2]);
        justDeployedCard?.cardAction.DeSerialize(section[OwnValues..]);
        CheckAllCardsForPossible();
    }

    /// <summary>
    /// Without an acting card nothing can be chosen.
    /// </summary>
    protected override bool CanChoose(Card card) => justDeployedCard?.cardAction.IsCardPossible(card) ?? false;

    private void ExecuteSelectedCard()
    {
        if (game.selectedCard is not { } target)
            return;

        game.DebugLog?.Invoke($"Previously selected card: {target}, justDeployedCard: {justDeployedCard}");
        if (game.IsLocalPlayersTurn())
            FrontendUnzoomCard();
        justDeployedCard?.cardAction.ExecuteActionOnCard(target);
    }

    partial void FrontendUnzoomCard();
}
