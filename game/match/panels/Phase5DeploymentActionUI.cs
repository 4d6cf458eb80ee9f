/*
 * Leads the player through a card's ability: each Refresh derives the buttons and the next step
 * from the game's selection, while the texts are rebuilt only when ability or step changes.
 */
using Kelvaro.Shared;
using QZFramework;

namespace Kelvaro;

/// <summary>A card's action: says what the ability does and which choice is next, and confirms the target.</summary>
public sealed class Phase5DeploymentActionUI : PhasePanel
{
    public Button button = null!;

    /// <summary>Lets go of the chosen target. The tutorial has its target fixed.</summary>
    public SceneObject deselectButton = null!;
    public Label stepText = null!;
    public Label text = null!;

    private (int cardType, string stepKey) shown;

    public override void Refresh(Game game)
    {
        if (game.currentPhaseController is not PhaseController5DeploymentCardAction { justDeployedCard.cardAction: var ability })
            return;

        // A selected card counts only if the ability accepts it; otherwise the step stays at
        // ChooseCard and the button cannot be pressed.
        bool hasTarget = game.selectedCard is { } target && ability.IsCardPossible(target);
        button.SceneObject.Active = !game.laneSelectionState;
        button.Interactable = hasTarget;
        deselectButton.Active = hasTarget && !game.laneSelectionState && !Game.isLocalTutorial;

        // Lane selection comes first, so it wins even while a valid target is selected.
        string stepKey = game.laneSelectionState ? "Phase.Action.ChooseLane"
            : hasTarget ? "Phase.Action.Confirm"
            : "Phase.Action.ChooseCard";
        if (shown == (ability.Id, stepKey))
            return;

        shown = (ability.Id, stepKey);
        stepText.Text = Translate.FillIn(Language.txt[stepKey], ("card", Language.txt[$"Name_{ability.Id}"]));
        text.Text = Language.txt[$"Description_{ability.Id}"];
    }

    /// <summary>
    /// Does nothing once the game has moved on to another controller.
    /// </summary>
    public void SelectCardToBackend() =>
        (Game.instance?.currentPhaseController as PhaseController5DeploymentCardAction)?.SelectCardToBackend();

    /// <summary>
    /// The default holds a null step key, which equals no real step, so the first Refresh after
    /// reopening writes both texts again.
    /// </summary>
    protected override void OnDisable() => shown = default;
}
