using Kelvaro.Shared;
using static Kelvaro.Shared.CardActionBase.Behaviour;

namespace Kelvaro.Server;

/// <summary>The computer's rules of thumb for what cards and lanes are worth.</summary>
internal static class Appraisal
{
    /// <summary>The coins that a castle is worth: in practice, all there are.</summary>
    public const int CastlePrice = 30;

    /// <summary>The coins that a card is worth to a player.</summary>
    public static int Price(Card card, MatchPlayer player)
    {
        if (WinsCastle(card, player))
            return CastlePrice;

        var earns = card.cardAction.HasBehaviour(DoesGiveCoins) ? 1 : 0;
        return Math.Max(1, card.game.lanes.Max(lane => Swing(card, lane, player)) + earns);
    }

    public static bool WinsCastle(Card card, MatchPlayer player) =>
        card.game.lanes.Any(lane => WouldClose(lane, player) && LeadWith(card, lane, player) > 0);

    public static Lane BestLane(Card card, MatchPlayer player) => card.game.lanes.MaxBy(lane => Merit(card, lane, player))!;

    /// <summary>The strength that a card's owner loses when the ability hits it; negative if they gain.</summary>
    public static int Loss(Card card, CardActionBase ability) => (ability.HasBehaviour(DoesKill), card.isFlipped) switch
    {
        (true, false) when card.cardAction.Activates == Card.EffectType.Destruction => 0,
        (false, true) => -card.cardAction.Strength,
        _ => card.GetStrength(),
    };

    /// <summary>Closing a lane decides it. Short of that, a lead is worth more the sooner either side can close.</summary>
    private static int Merit(Card card, Lane lane, MatchPlayer player)
    {
        var lead = LeadWith(card, lane, player);
        if (WouldClose(lane, player) && lead != 0)
            return 1000 * Math.Sign(lead) + lead;

        var ownCards = lane.GetCards(player.playerId).Count;
        var isThreatened = lane.GetCards(player.opponent.playerId).Count == Lane.CardsToClose - 1;
        var progress = lead > 0 ? 10 + 4 * ownCards : lead;
        var rescue = isThreatened && lead > 0 && lane.GetLead(player) < 4 ? 8 : 0;
        return progress + rescue + Swing(card, lane, player);
    }

    private static bool WouldClose(Lane lane, MatchPlayer player) =>
        lane.GetCards(player.playerId).Count + 1 >= Lane.CardsToClose
        || lane.GetCards(player.opponent.playerId).Count >= Lane.CardsToClose;

    private static int LeadWith(Card card, Lane lane, MatchPlayer player) => lane.GetLead(player) + Swing(card, lane, player);

    /// <summary>Roughly what playing the card into the lane adds to the player's lead there.</summary>
    private static int Swing(Card card, Lane lane, MatchPlayer player)
    {
        if (lane.hasBishop)
            return 0;

        var ability = card.cardAction;
        var own = lane.GetCards(player.playerId).ConvertAll(other => other.GetStrength());
        var enemy = lane.GetCards(player.opponent.playerId).ConvertAll(other => other.GetStrength());
        var (ownBest, enemyBest) = (own.Append(ability.Strength).Max(), enemy.DefaultIfEmpty().Max());
        return ability.Strength + ability switch
        {
            ScorePaladin => own.Count + 1,
            ScoreBerserker => enemy.Count(strength => strength > 0),
            ScoreFairy => ownBest - enemyBest,
            ScoreBishop => own.Count(strength => strength == 0) - enemy.Count(strength => strength == 0)
                - lane.GetLead(player) - ability.Strength,
            DeploymentAssassin or DeploymentBountyHunter or DeploymentWizard or DeploymentShadow => enemyBest,
            DeploymentBloodPriest or DeploymentCoward => enemy.DefaultIfEmpty().Min(),
            DeploymentBully => enemy.Where(strength => strength < ability.Strength).DefaultIfEmpty().Max(),
            DeploymentTrickster when enemy.Count > 0 => 2 * (enemyBest - ability.Strength),
            DeploymentSlinger => enemyBest - ownBest,
            DeploymentClumsyOgre or DeploymentHorror => -own.Sum(),
            DeploymentDemon or IncomeMadCook => -own.Append(ability.Strength).Min(),
            DeploymentAlchemist or DeploymentGraveRobber or DeploymentSiren => -2,
            _ => 0,
        };
    }
}
