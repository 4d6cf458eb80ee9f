/*
 * Fills the bid and the price from the recruitment answer's controller at each Refresh, and
 * changes nothing under another controller.
 */
using System.Globalization;
using Kelvaro.Shared;

namespace Kelvaro;

/// <summary>The answer to a bid: names the bid and the price.</summary>
public sealed class Phase3Recruitment2UI : PhasePanel
{
    public SmallTranslate otherPlayerBidText = null!;
    public SmallTranslate ownQuestionText = null!;
    public Label priceText = null!;

    public override void Refresh(Game game)
    {
        if (game.currentPhaseController is not PhaseController3RecruitmentOther ctrl)
            return;

        otherPlayerBidText.SetReplacement(ctrl.coindBid.ToString(CultureInfo.InvariantCulture));
        // The assignment yields the string it stores, so label and question show the same price.
        ownQuestionText.SetReplacement(priceText.Text = ctrl.coinsToPay.ToString(CultureInfo.InvariantCulture));
    }
}
