namespace Kelvaro;

// What the player does: taps, and the game events that would otherwise go to the server.
public sealed partial class TutorialControllerBase
{
    /// <summary>Keeps the click that ended one step, or a double click, from ending the next too.</summary>
    private const float TapPause = 0.2f;

    private bool pressBeganOnPopup;

    /// <summary>In the middle of the board, nothing but a card's note and a popup takes the pointer.</summary>
    private bool isBehindPopup =>
        Stage.Pointer.TopmostAt(Transform.ToScreen()) is { } cover && cover.GetInParents<CardInfoController>() is null;

    /// <summary>Plays a game event on the board, if the running task allows it.</summary>
    public void SimulateNetworkAction(string action, int param1, int param2)
    {
        if (step.activeTask is not { } task || !task.Allows(action, param1))
            return;

        game.NetworkCommand(action, param1, param2);
        if (action == task.finalMessage && task.isFulfilled())
            Complete(task);
    }

    // Late, so that the board has dealt with a click under the step in which it was made.
    protected override void OnLateFrame()
    {
        if (Input.WasPressed(PointerButton.Left))
            pressBeganOnPopup = isBehindPopup;
        if (Input.WasReleased(PointerButton.Left) && !pressBeganOnPopup && !isBehindPopup)
            Tap();

        LetGoOfOtherCards();
        if (step.activeTask is not { } task)
            return;

        speech.Say(task.Correction() ?? taskText);
        if (task is { finalMessage: null } && task.isFulfilled())
            Complete(task);
    }

    private void Tap()
    {
        if (Time.RealElapsed - lastStepStartTime <= TapPause)
            return;

        if (step.stepSkippable)
        {
            step.skipStepAction?.Invoke();
            StartNextStep();
        }
        else
        {
            Time.Scale = 1;
        }
    }

    private void LetGoOfOtherCards()
    {
        if (game.selectedCard is { } selected && selected != step.allowedCard)
        {
            game.SetSelectedCard(null);
            Log.Info("card not allowed. will unzoom ");
        }

        if (cardBeingRead is { } read && read != step.allowedCard)
            game.UnzoomCard();
    }

    private void Complete(TutorialTask task)
    {
        if (task.aftermath is null)
            StartNextStep();
        else
            Run(task.aftermath());
    }
}
