/*
 * Builds the steps that wait for the player, each joining a TutorialTask, which filters game
 * events and decides when it is done, to a text and at most one allowed card. The phase has to be
 * set before a step is requested, since StartTask prunes the choices of whichever phase controller
 * is current. SimulateNetworkAction and OnLateFrame then test the task, and its completion runs
 * the aftermath or the next step.
 */
using Kelvaro.Shared;
using static Kelvaro.Shared.GameEvents;

namespace Kelvaro;

// The tasks that the script can set.
public sealed partial class TutorialControllerBase
{
    private const int Bid = 2;

    public TutorialPointer pointer = null!;
    public Phase2RecruitmentUI biddingPanel = null!;
    public Transform passButton = null!;
    public Transform selectButton = null!;

    private string taskText = "";

    private Card? cardBeingRead => game.cardInfoController.currentlyShowingForCard;

    private TutorialStep AskToBid(int task, Card card) => StartTask($"Task{task}", card, new(() => NextClickToBid(card))
    {
        allowedNetworkMessages = [OnCardClick, ChangeCoinsOnCard, AcceptSelection],
        finalMessage = AcceptSelection,
        isFulfilled = () => card.coinAmount == Bid,
        Correction = () => card.coinAmount > Bid ? Language.txt[$"{TextPrefix}TooManyCoins"] : null,
        aftermath = () => AwaitAnswer(card),
        needsButtons = true,
    });

    /// <summary>
    /// An answer carries Pass (0) or Take (1). The parameter filter drops Take, so only a pass
    /// reaches the board and ends the task.
    /// </summary>
    private TutorialStep AskToPass(Card card) => StartTask("Task2", card, new(() => passButton)
    {
        allowedNetworkMessages = [Answer],
        allowedNetworkParameters = [Pass],
        finalMessage = Answer,
        needsButtons = true,
    });

    private TutorialStep AskToDeploy() => StartTask("Task4", card: null, new(() => lane.nextCardMarkerBottom.Transform)
    {
        allowedNetworkMessages = [OnLaneClick],
        finalMessage = OnLaneClick,
    });

    private TutorialStep AskToTarget(Card card) => StartTask("Task5", card, new(() => NextClickToTarget(card))
    {
        allowedNetworkMessages = [OnCardClick, ExecuteSelectedCard],
        finalMessage = ExecuteSelectedCard,
        isFulfilled = () => !card.isInPlay,
        needsButtons = true,
    });

    /// <summary>Switches the card's ability on, and waits until the player has opened its note.</summary>
    private TutorialStep AskToRead(Card card)
    {
        card.SetTutorialActivateSkill();
        // Without a final message the check runs in every frame, and without allowed messages
        // every simulated game event is dropped meanwhile.
        return StartTask($"Task6_{card.cardTypeId}", card, new(() => card.face) { isFulfilled = () => cardBeingRead == card });
    }

    private TutorialStep StartTask(string name, Card? card, TutorialTask task)
    {
        taskText = Language.txt.GetValueOrDefault(TextPrefix + name, TextPrefix + name);
        speech.Say(taskText);
        // A null card equals none of them, so AskToDeploy takes every card out of the choices.
        foreach (var other in game.allCards.Where(other => other != card))
        {
            game.currentPhaseController.RemoveFromPossibleCards(other);
            other.SetOrangeBorderActive(false);
        }

        return new TutorialStep { activeTask = task, allowedCard = card, stepSkippable = false, timeScale = 1 };
    }

    /// <summary>
    /// An unselected card has to be clicked first. Once it is selected, 0 or 1 coins lead to the
    /// more button, 3 to the less button, and exactly 2 to accept.
    /// </summary>
    private Transform NextClickToBid(Card card) => game.selectedCard != card ? card.face : card.coinAmount switch
    {
        < Bid => biddingPanel.buttonMore.Transform,
        > Bid => biddingPanel.buttonLess.Transform,
        _ => biddingPanel.buttonAccept.Transform,
    };

    private Transform NextClickToTarget(Card card) => game.selectedCard == card ? selectButton : card.face;

    /// <summary>Hands the bid to the opponent. This is the moment that the script can turn time back to.</summary>
    private TutorialStep AwaitAnswer(Card card)
    {
        speech.Hide();
        var waiting = StartPhase(cpuPlayer, Game.Phase.Recruitment2).Allowing(card) with { stepSkippable = false, timeScale = 1 };
        // Saved after the phase change, so that RollBack returns to the opponent's answer and not
        // to the player's bidding.
        savedState = game.Serialize();

        // An opponent who cannot pay has passed already, and the lane is asking for the card.
        return game.IsLocalPlayersTurn() ? waiting.WithoutPause() : waiting;
    }
}
