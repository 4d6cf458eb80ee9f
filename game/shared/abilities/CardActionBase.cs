namespace Kelvaro.Shared;

/// <summary>A card type: its printed values, its targets and its effect. Each card has its own instance.</summary>
public abstract partial class CardActionBase(
    int id, int strength, Card.EffectType activates, CardActionBase.Behaviour behaviour = CardActionBase.Behaviour.Default)
{
    /// <summary>The card type's id.</summary>
    public int Id => id;

    public int Strength => strength;

    public Card.EffectType Activates => activates;

    public Behaviour GetBehaviour => behaviour;

    public Card ownCard { get; set; } = null!;

    /// <summary>False while the ability waits for a choice, true once it has had its last.</summary>
    public bool isExecuting { get; protected set; }

    /// <summary>Which choice of several is next, from 0.</summary>
    public int executionStep { get; protected set; }

    /// <summary>Who owned the card as its action began; the action itself may destroy it or give it away.</summary>
    public int ownerPlayerIdAtBeginning { get; private set; }

    /// <summary>A card acts once a turn at most, so that two cards cannot turn each other up for ever.</summary>
    public bool didAlreadyExecuteThisTurn { get; set; }

    protected Game game => ownCard.game;

    /// <summary>The card's owner. Only for use while the card lies in a lane or a hand.</summary>
    protected MatchPlayer owner => ownCard.ownerPlayer!;

    /// <summary>The card's lane. Only for use while the card lies in one.</summary>
    protected Lane lane => ownCard.lane!;

    protected List<Card> ownSide => lane.GetCards(owner.playerId);

    protected List<Card> enemySide => lane.GetCards(owner.opponent.playerId);

    protected bool isOwnersTurn => ownCard.ownerPlayer == game.activePlayer;

    public bool HasBehaviour(Behaviour b) => (b & GetBehaviour) != 0;

    /// <summary>The coins that the card earns the active player at the start of their turn.</summary>
    public virtual int GetIncome() => 0;

    /// <summary>What the face-up card adds to the strength of cards in its lane.</summary>
    public virtual Dictionary<Card, int> CalculateStrengthValues() => [];

    /// <summary>Readies the ability for a new action.</summary>
    public void PreDeploy()
    {
        isExecuting = false;
        executionStep = 0;

        // A mirror may first hear of the action after the card has destroyed itself.
        ownerPlayerIdAtBeginning = (ownCard.ownerPlayer ?? game.activePlayer).playerId;
    }

    /// <summary>The card's action phase begins, or is read from a state text.</summary>
    public virtual void OnDeployStart() => PreDeploy();

    /// <summary>The player has confirmed a target.</summary>
    public virtual void ExecuteActionOnCard(Card card)
    {
        if (isExecuting || !IsCardPossible(card))
            return;

        isExecuting = true;
        DoExecute(card);
    }

    public virtual void OnLaneClick(Lane clicked)
    {
    }

    /// <summary>What the ability adds to the state text while it acts.</summary>
    public virtual List<int> Serialize() => [];

    public virtual void DeSerialize(List<int> l)
    {
    }

    /// <summary>The effect on a chosen card. The effects that only the server applies are overridden in its half.</summary>
    protected virtual void DoExecute(Card card)
    {
    }

    /// <summary>Lifts a destroyed card out of its lane and holds it before its owner while it acts.</summary>
    protected void LeaveLane()
    {
        if (ownCard.ownerPlayer is { } player)
            ownCard.MoveTo(Game.Position.Player, player);
    }
}
