/*
 * Adds up what the face-up cards in the lanes earn and marks each contributor with a blue border,
 * then leaves the payout to a partial method that runs once the sum is complete.
 */
namespace Kelvaro.Shared;

/// <summary>Counts what the active player's face-up cards earn on top of the income.</summary>
public sealed partial class PhaseController12IncomeFromCards(Game game)
    : WaitingPhaseController(game, Game.Phase.IncomeFromCards, next: Game.Phase.Recruitment1)
{
    public int extraIncome { get; private set; }

    public override void PhaseStarted(object? parameter)
    {
        base.PhaseStarted(parameter);
        // Starting from zero keeps a repeated start from counting twice: cards worth 2 and 1 give
        // 3 each time.
        extraIncome = 0;
        foreach (var card in game.lanes.SelectMany(lane => lane.GetAllCards()).Where(card => !card.isFlipped))
        {
            var income = card.cardAction.GetIncome();
            extraIncome += income;
            if (income > 0)
                card.SetBlueBorderActive(true);
        }

        game.DebugLog?.Invoke($"{game.RealTimeSinceStartup} Income from cards");
        BackendPayExtraIncome();
    }

    partial void BackendPayExtraIncome();
}
