namespace Kelvaro.Shared;

/// <summary>Runs one phase of the match: its start and end, its events, and its section of the state text.</summary>
public abstract partial class IPhaseController(Game game, Game.Phase phase)
{
    public Game game { get; } = game;

    public Game.Phase phase { get; } = phase;

    /// <summary>The cards that may be chosen in this phase.</summary>
    protected List<Card> possibleCards { get; } = [];

    /// <summary>Whether the phase is shown as the local player's own, which the end of the match is for everyone.</summary>
    public bool IsShown { get; private set; }

    public virtual void PhaseStarted(object? parameter)
    {
        CheckAllCardsForPossible();
        if (phase != Game.Phase.GameOver && !game.IsLocalPlayersTurn())
            IsShown = false;
        else if (!IsShown)
        {
            if (!game.duringDeserialization)
                game.DebugLog?.Invoke($"Phase started: {this} was active {IsShown}");
            IsShown = true;
        }
    }

    public virtual void PhaseEnded()
    {
        if (!IsShown)
            return;

        if (!game.duringDeserialization)
            game.DebugLog?.Invoke($"Phase ended: {this}");
        IsShown = false;
    }

    public virtual void OnCardClick(Card card)
    {
    }

    public virtual void OnLaneClick(Lane lane)
    {
    }

    /// <summary>Plays any event but a click, and tells whether this phase knows it.</summary>
    public virtual bool NetworkEvent(string action, int param1, int param2) => false;

    /// <summary>Chooses a legal move at random, without playing it; none where these rules have no chooser.</summary>
    public virtual Game.NetworkMessage? DoRandomMove() => null;

    /// <summary>Chooses the computer's move, without playing it.</summary>
    public virtual Game.NetworkMessage? DoAIMove() => DoRandomMove();

    public virtual List<int> Serialize() => [];

    /// <summary>Whether <see cref="DeSerialize"/> can make sense of a section.</summary>
    public virtual bool CanDeSerialize(List<int> section) => true;

    public virtual void DeSerialize(List<int> section)
    {
    }

    public bool IsCardPossible(Card card) => possibleCards.Contains(card);

    public bool RemoveFromPossibleCards(Card card) => possibleCards.Remove(card);

    /// <summary>Finds the cards that may be chosen, and marks them on the local player's turn.</summary>
    public void CheckAllCardsForPossible()
    {
        possibleCards.Clear();
        var isOwnTurn = game.IsLocalPlayersTurn();
        foreach (var card in game.allCards)
            card.SetOrangeBorderActive(CheckAndAddToPossibleCards(card) && isOwnTurn);
    }

    public override string ToString() => GetType().Name;

    internal static Dictionary<Game.Phase, IPhaseController> CreateAll(Game game) => new IPhaseController[]
    {
        new PhaseController0Setup(game),
        new PhaseController1Income(game),
        new PhaseController2Recruitment(game),
        new PhaseController3RecruitmentOther(game),
        new PhaseController4Deployment(game),
        new PhaseController5DeploymentCardAction(game),
        new PhaseController6Score(game),
        new PhaseController7GameOver(game),
        new PhaseController8NoChange(game),
        new PhaseController11PlayerChanged(game),
        new PhaseController12IncomeFromCards(game),
        new PhaseController13WaitingForScore(game),
    }.ToDictionary(controller => controller.phase);

    protected virtual bool CanChoose(Card card) => false;

    private bool CheckAndAddToPossibleCards(Card card)
    {
        var possible = CanChoose(card);
        if (possible)
            possibleCards.Add(card);
        return possible;
    }
}
