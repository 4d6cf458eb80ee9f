/*
 * Switches between a prompt and the bidding controls by whether a card is selected, reading the
 * coins afresh at each Refresh and keeping no state.
 */
using System.Globalization;
using Kelvaro.Shared;

namespace Kelvaro;

/// <summary>The bid: asks for a card, then offers the buttons that put coins on it.</summary>
public sealed class Phase2RecruitmentUI : PhasePanel
{
    public SceneObject noSelectionText = null!;
    public SceneObject biddingWrapper = null!;
    public Button buttonLess = null!;
    public Button buttonMore = null!;
    public Button buttonAccept = null!;
    public Label coinAmountOnCard = null!;

    public override void Refresh(Game game)
    {
        noSelectionText.Active = game.selectedCard is null;
        biddingWrapper.Active = game.selectedCard is not null;
        if (game.selectedCard is not { } card)
            return;

        // With 3 coins on the card and 0 left to the active player, less and accept work while
        // more is off.
        buttonAccept.Interactable = buttonLess.Interactable = card.coinAmount > 0;
        buttonMore.Interactable = game.activePlayer.coinAmount > 0;
        coinAmountOnCard.Text = card.coinAmount.ToString(CultureInfo.InvariantCulture);
    }
}
