using Kelvaro.Shared;

namespace Kelvaro.Server;

/// <summary>The computer opponent. It judges by rules of thumb, and never looks at the hidden cards of the pile.</summary>
internal static class ComputerPlayer
{
    /// <summary>The move for the active player, who must have a decision to make.</summary>
    public static Game.NetworkMessage Choose(Game game) => game.currentPhaseController switch
    {
        PhaseController2Recruitment bidding => Bid(game.activePlayer, bidding),
        PhaseController3RecruitmentOther answer => Answer(game.activePlayer, game.selectedCard!, answer.coinsToPay),
        PhaseController4Deployment { cardToDeploy: { } card } =>
            Game.NetworkMessage.Click(Appraisal.BestLane(card, game.activePlayer)),
        PhaseController5DeploymentCardAction action => Target(game.activePlayer, action),
        _ => throw new InvalidOperationException($"There is nothing to decide in {game.currentActivePhase}."),
    };

    /// <summary>Bids what the best card is worth, but never more than it takes to leave the opponent no answer.</summary>
    private static Game.NetworkMessage Bid(MatchPlayer me, PhaseController2Recruitment bidding)
    {
        var unanswerable = Math.Max(1, me.opponent.coinAmount + 1 - me.surcharge);

        // A card that the opponent can take away had better not be one that wins them a castle.
        var card = bidding.choices.MaxBy(choice => Appraisal.Price(choice, me)
            - (unanswerable > bidding.budget && Appraisal.WinsCastle(choice, me.opponent) ? Appraisal.CastlePrice : 0))!;
        var coins = Math.Min(Stake(card, me), Math.Min(unanswerable, bidding.budget));
        return PhaseController2Recruitment.BidOn(card, coins);
    }

    private static Game.NetworkMessage Answer(MatchPlayer me, Card card, int price) =>
        new(GameEvents.Answer, price <= Stake(card, me) ? 1 : 0);

    /// <summary>What it is worth to have the card, or to keep it from the opponent. Spare coins are there to be spent.</summary>
    private static int Stake(Card card, MatchPlayer me) =>
        Math.Max(Appraisal.Price(card, me), Appraisal.Price(card, me.opponent)) + me.coinAmount / 4;

    /// <summary>The rules' own chooser, except where it would pick blindly among offers or one player's cards.</summary>
    private static Game.NetworkMessage Target(MatchPlayer me, PhaseController5DeploymentCardAction action)
    {
        var ability = action.ability;
        var targets = ability.possibleCards;
        if (ability is DestructionVeteran && targets.MaxBy(card => card.GetStrength()) is { } recruit)
            return Game.NetworkMessage.Move(recruit, Appraisal.BestLane(recruit, me));

        var harms = ability.HasBehaviour(CardActionBase.Behaviour.DoesKill | CardActionBase.Behaviour.DoesFlip);
        var isBlind = ability.HasBehaviour(CardActionBase.Behaviour.DoesMoreThanJustSelectCard);
        if (harms && targets.TrueForAll(card => card.ownerPlayer == me))
            return Game.NetworkMessage.Target(targets.MinBy(card => Appraisal.Loss(card, ability))!);
        if (harms && (isBlind || targets.TrueForAll(card => card.ownerPlayer != me)))
            return Game.NetworkMessage.Target(targets.MaxBy(card => Appraisal.Loss(card, ability))!);
        return action.DoAIMove()!;
    }
}
