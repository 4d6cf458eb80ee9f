/*
 * Copies the extra income from the income-from-cards controller into the text at each Refresh, and
 * leaves the text as it was under another controller.
 */
using System.Globalization;
using Kelvaro.Shared;

namespace Kelvaro;

/// <summary>Tells the player what their cards have earned.</summary>
public sealed class Phase12FromCardsUI : PhasePanel
{
    public SmallTranslate text = null!;

    public override void Refresh(Game game)
    {
        if (game.currentPhaseController is PhaseController12IncomeFromCards ctrl)
            text.SetReplacement(ctrl.extraIncome.ToString(CultureInfo.InvariantCulture));
    }
}
