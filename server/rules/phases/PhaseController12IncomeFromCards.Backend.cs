namespace Kelvaro.Shared;

public sealed partial class PhaseController12IncomeFromCards
{
    /// <summary>Nobody needs time to look at an income of nothing.</summary>
    internal override bool BackendAdvance() => extraIncome == 0 && NetworkEvent(GameEvents.NextPhase, 0, 0);

    partial void BackendPayExtraIncome()
    {
        if (game.decidesMoves)
            game.GiveCoins(game.activePlayer, extraIncome);
    }
}
