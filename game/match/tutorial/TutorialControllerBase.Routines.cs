using Kelvaro.Shared;

namespace Kelvaro;

// What the script can say and play. Pauses are in real seconds, however slowly the board moves.
public sealed partial class TutorialControllerBase
{
    private const string TextPrefix = "Tutorial.1_";
    private const float MovePause = 2;
    private const float CoinPause = 0.3f;
    private const float RollBackPause = 1;
    private const float DealPause = 0.6f;
    private const float HighlightTime = 0.5f;

    // The answers to a bid.
    private const int Pass = 0;
    private const int Take = 1;

    public TutorialSpeech speech = null!;
    public CanvasGroup topPlayerLane = null!;
    public CanvasGroup bottomPlayerLane = null!;

    private int textNumber;
    private string savedState = "";

    private static TutorialStep Pause(float seconds) => new() { routine = [Wait.RealSeconds(seconds)] };

    private TutorialStep ShowNextText()
    {
        string text = Language.txt[$"{TextPrefix}{textNumber}"];
        Log.Info($"Showing text {textNumber++}: {text}");
        speech.Say(text);
        return new TutorialStep { skipStepAction = speech.Hide };
    }

    /// <summary>Shows the next text beside the card's note, which the last tap may have closed.</summary>
    private TutorialStep ShowNextTextOn(Card card)
    {
        if (cardBeingRead != card)
            game.ZoomCard(card);
        return ShowNextText().Allowing(card).About(card.face);
    }

    private void InitializePhaseAndPlayer(MatchPlayer player, Game.Phase phase, object? phaseParameter = null) =>
        game.ForcePhaseAndPlayer(player, phase, phaseParameter);

    /// <summary>Puts the match on hold: with the opponent to answer no bid, the board offers the player nothing.</summary>
    private void HoldTheMatch() => InitializePhaseAndPlayer(cpuPlayer, Game.Phase.Recruitment2);

    private TutorialStep StartPhase(MatchPlayer player, Game.Phase phase)
    {
        InitializePhaseAndPlayer(player, phase);
        return Pause(MovePause);
    }

    /// <summary>Plays a move of the opponent's.</summary>
    private TutorialStep SimulateInput(string action, int param1, float waitDuration = MovePause)
    {
        game.NetworkCommand(action, param1);
        return Pause(waitDuration);
    }

    private TutorialStep OpponentRaises(Card card)
    {
        game.SetSelectedCard(card);
        return SimulateInput(GameEvents.ChangeCoinsOnCard, 1, CoinPause).Allowing(card);
    }

    private TutorialStep OpponentDeploys()
    {
        InitializePhaseAndPlayer(cpuPlayer, Game.Phase.Deployment, cpuPlayer);
        var watching = SimulateInput(GameEvents.OnLaneClick, (int)lane.position);
        HoldTheMatch();
        return watching;
    }

    private TutorialStep RollBack()
    {
        game.DeSerialize(savedState);
        return Pause(RollBackPause);
    }

    private TutorialStep FillOffer(params Card[] cards)
    {
        return new TutorialStep { routine = Deal(), stepSkippable = false };

        IEnumerable<Wait> Deal()
        {
            foreach (var (offer, card) in game.offers.Zip(cards))
            {
                card.MoveTo(Game.Position.Offer, offer);
                if (card != cards[^1])
                    yield return Wait.RealSeconds(DealPause);
            }
        }
    }

    /// <summary>Lights up the opponent's side of the lane and then the player's, and lets them fade again.</summary>
    private TutorialStep HighlightLaneSlots()
    {
        return new TutorialStep { routine = Glow(), skipStepAction = HideLaneSlots };

        IEnumerable<Wait> Glow()
        {
            topPlayerLane.SceneObject.Active = bottomPlayerLane.SceneObject.Active = true;
            for (float elapsed = 0; elapsed < 2 * HighlightTime; elapsed += Time.Delta)
            {
                topPlayerLane.Alpha = Brightness(elapsed / HighlightTime);
                bottomPlayerLane.Alpha = Brightness(elapsed / HighlightTime - 0.33f);
                yield return Wait.NextFrame;
            }

            HideLaneSlots();
        }

        static float Brightness(float time) => Math.Clamp(time / 0.66f, 0, 1) - Math.Clamp((time - 1) / 0.66f, 0, 1);
    }

    private void HideLaneSlots() => topPlayerLane.SceneObject.Active = bottomPlayerLane.SceneObject.Active = false;
}
