using Kelvaro.Shared;

namespace Kelvaro.Tests.Tutorial;

/// <summary>Plays the tutorial as a newcomer does, knowing only what is on the screen.</summary>
internal sealed class Pupil(TestClient client)
{
    public const int LastStep = 61;

    /// <summary>Bare table in every shot.</summary>
    private static readonly Vector2 nowhere = new(0.8f, 0.7f);

    private readonly TutorialControllerBase tutorial = client.Find("Tutorial").Require<TutorialControllerBase>();

    /// <summary>Makes the pupil also click at random on the cards, the lane and the phase bar.</summary>
    public Random? Fidget { get; set; }

    public int Step => tutorial.stepNumber;

    public Game Board => client.Shell.game!;

    /// <summary>The hands, the lane and the coins, the player's before the opponent's.</summary>
    public string Position => string.Join(" | ", ((MatchPlayer[])[Board.playerBottom, Board.playerTop]).Select(seat =>
        $"{seat.coinAmount} [{Names(seat.cards)}] {Names(Board.lanes[0].GetCards(seat.playerId))}".Trim()));

    public bool IsPointedAtSomething => tutorial.pointer.hand.SceneObject.ActiveInHierarchy;

    public bool IsSpeaking => tutorial.speech.textWrapper.ActiveInHierarchy;

    public bool IsAskedToTap => tutorial.speech.hintWrapper.ActiveInHierarchy;

    public Rect Bubble => tutorial.speech.textWrapper.Transform.ScreenRect();

    /// <summary>Waits until the speech bubble has come to rest.</summary>
    public void AwaitBubble()
    {
        for (var (last, frames) = (Rect.Between(Vector2.Zero, Vector2.Zero), 0); last != Bubble; frames++)
        {
            Assert.True(frames < 200, "The bubble never comes to rest");
            last = Bubble;
            client.Step(2);
        }
    }

    /// <summary>What the tutor talks about, on the screen.</summary>
    public IEnumerable<Rect> Subjects => tutorial.pointer.subjects.Select(subject => subject.ScreenRect());

    /// <summary>What the tutor is saying.</summary>
    public string Words => tutorial.speech.text.Text;

    public Vector2 Fingertip => tutorial.pointer.hand.ToScreen();

    public static Pupil Start(TestClient client)
    {
        client.Click("Fight");
        return new Pupil(client);
    }

    public Card Card(string name) => Board.allCards.Single(card => Names([card]) == name);

    public void Click(string cardName) => client.ClickAt(Card(cardName).face.ToScreen());

    public void Tap() => client.ClickAt(nowhere * new Vector2(client.Stage.Screen.Width, client.Stage.Screen.Height));

    /// <summary>Clicks where the hand points, and otherwise taps as fast as the tutorial lets one.</summary>
    public void HurryTo(int step) => PlayTo(step, isPatient: false);

    /// <summary>Watches every move to its end, and calls back before each click.</summary>
    public void StudyTo(int step, Action look) => PlayTo(step, isPatient: true, look);

    private static string Names(IEnumerable<Card> cards) =>
        string.Join(' ', cards.Select(card => Language_EN.txt[$"Name_{card.cardTypeId}"]));

    private void ClickAbout(Random random)
    {
        Transform[] places =
        [
            .. Board.allCards.Where(card => card.SceneObject.Active).Select(card => card.face),
            .. Board.phaseBar.SceneObject.GetAllInChildren<CallBackend>().Select(button => button.Transform),
            Board.lanes[0].Transform,
        ];
        client.ClickAt(places[random.Next(places.Length)].ToScreen());
    }

    private void PlayTo(int step, bool isPatient, Action? look = null)
    {
        for (int round = 0; Step < step; round++)
        {
            Assert.True(round < 2000, $"Stuck in step {Step}");
            client.Advance(0.25);
            if (Step >= step)
                break;

            int seen = Step;
            look?.Invoke();
            if (Step != seen)
                continue;

            if (Fidget?.Next(3) > 0)
                ClickAbout(Fidget);
            else if (IsPointedAtSomething)
                client.ClickAt(Fingertip);
            else if (IsAskedToTap || !isPatient)
                Tap();
        }

        client.Advance(0.25);
    }
}
