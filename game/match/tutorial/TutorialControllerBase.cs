using Kelvaro.Shared;
using QZFramework.Shared;

namespace Kelvaro;

/// <summary>
/// The scripted first match. No server is behind it: the board plays the rules itself, and the script plays the opponent.
/// </summary>
public sealed partial class TutorialControllerBase : Component
{
    /// <summary>Step numbers are fixed for reading the log, and 4 names no step.</summary>
    private const int DroppedStep = 4;

    private Game game = null!;

    private IEnumerator<TutorialStep> script = null!;
    private TutorialStep step = new();
    private float lastStepStartTime;

    /// <summary>The tutorial, while it runs.</summary>
    public static TutorialControllerBase? instance => Published<TutorialControllerBase>.Instance;

    /// <summary>The running step, from 0.</summary>
    public int stepNumber { get; private set; }

    /// <summary>Starts the script on the board, which shows the tutorial's match by now.</summary>
    public void Initialize()
    {
        Published<TutorialControllerBase>.Instance = this;
        game = Game.instance!;
        game.SetTutorial();
        (stepNumber, textNumber) = (-1, 0);
        speech.Hide();
        SetTheTable();

        script = Bidding().Concat(Lanes()).Concat(Answering()).Concat(Abilities()).Concat(Farewell()).GetEnumerator();
        StartNextStep();
    }

    public void SkipWholeTutorial()
    {
        BackendAPI.ProfileController.DidPlayTutorial();
        game.ExitGame();
    }

    /// <summary>Gives the board back as it was. The board calls this however its match ends or is replaced.</summary>
    public void Leave()
    {
        Published<TutorialControllerBase>.Instance = null;
        SceneObject.Active = false;
        Time.Scale = 1;
        HideLaneSlots();
        camera.Release();
        Game.isLocalTutorial = false;
    }

    private void StartNextStep()
    {
        lastStepStartTime = Time.RealElapsed;
        stepNumber += stepNumber == DroppedStep - 1 ? 2 : 1;
        Log.Info($"Will start tutorial step {stepNumber} @{lastStepStartTime}s");
        if (script.MoveNext())
            Run(script.Current);
        else
            SkipWholeTutorial();
    }

    private void Run(TutorialStep next)
    {
        StopRoutines();
        step = next;
        Time.Scale = step.timeScale;
        speech.Accompany(step);
        pointer.Accompany(step);
        if (step.routine is { } routine)
            StartRoutine(PlayAndGoOn(routine));
    }

    private IEnumerable<Wait> PlayAndGoOn(IEnumerable<Wait> routine)
    {
        yield return Wait.For(routine);
        StartNextStep();
    }
}
