namespace Kelvaro.Shared;

public abstract partial class CardActionBase
{
    /// <summary>What an ability may target, and hints for the computer at what it does.</summary>
    [Flags]
    public enum Behaviour
    {
        Default = 0,
        OnlyOwn = 1,
        OnlyEnemy = 2,
        OnlyNonFlipped = 4,
        OnlySameLane = 8,
        NeedsAnotherLane = 16,
        OnlyOnOffer = 32,
        DoesKill = 64,
        DoesFlip = 128,
        DoesGiveCoins = 256,
        DoesBuffOthers = 512,
        DoesMoreThanJustSelectCard = 1024,
        MovesSomething = 2048,
        MovesSomethingToThisLane = 4096,
        OnlyFlipped = 8192,
        NoCardValid = 16384,
    }

    /// <summary>The cards that the ability may target now.</summary>
    public List<Card> possibleCards => game.allCards.FindAll(IsCardPossible);

    /// <summary>A card in an open lane, or on offer, that meets the ability's flags. The own card is not excluded.</summary>
    public virtual bool IsCardPossible(Card card)
    {
        var isOwn = card.ownerPlayer == ownCard.ownerPlayer;
        return (HasBehaviour(Behaviour.OnlyOnOffer) ? card.position == Game.Position.Offer : card.isInPlay)
            && !HasBehaviour(Behaviour.NoCardValid)
            && !HasBehaviour(isOwn ? Behaviour.OnlyEnemy : Behaviour.OnlyOwn)
            && !HasBehaviour(card.isFlipped ? Behaviour.OnlyNonFlipped : Behaviour.OnlyFlipped)
            && (!HasBehaviour(Behaviour.OnlySameLane) || card.lane == ownCard.lane);
    }

    /// <summary>Whether the card gets an action phase at all.</summary>
    public virtual bool IsDeployActionPossible() =>
        !(HasBehaviour(Behaviour.NeedsAnotherLane) && game.lanes.Count < 2) && game.allCards.Exists(IsCardPossible);

    /// <summary>Chooses the ability's next step at random, without playing it; none without a target.</summary>
    public virtual Game.NetworkMessage? DoRandomMove()
    {
        if (GetRandomPossibleCard() is not { } card)
            return null;

        game.DebugLog?.Invoke($"Random move will select card {card}");
        return Game.NetworkMessage.Target(card);
    }

    /// <summary>Chooses the computer's next step, without playing it; none without a target.</summary>
    public virtual Game.NetworkMessage? DoAiMove() => DoRandomMove();

    protected Card? GetRandomPossibleCard()
    {
        var card = game.random.Pick(possibleCards);
        if (card is null)
            game.DebugLog?.Invoke($"Problem while selecting card. There is no target for {ownCard}");
        return card;
    }
}
