/*
 * Narrows the targets to enemy cards whose strength equals the lowest in play in this lane, so
 * with 2, 2 and 4 the player may pick either 2.
 */
using static Kelvaro.Shared.CardActionBase.Behaviour;

namespace Kelvaro.Shared;

/// <summary>Destroy your opponent's weakest card in this lane.</summary>
public sealed class DeploymentCoward()
    : CardActionBase(id: 39, strength: 2, Card.EffectType.Deployment, OnlyEnemy | OnlySameLane | DoesKill)
{
    /// <summary>
    /// The result for a side with no card in play, where Min would otherwise throw.
    /// </summary>
    private const int NoStrength = 99;

    private int lowestStrength =>
        enemySide.Where(card => card.isInPlay).Select(card => card.GetStrength()).DefaultIfEmpty(NoStrength).Min();

    public override bool IsDeployActionPossible()
    {
        // lowestStrength reads the lane, which is null while the card lies in none.
        if (ownCard.lane is not null)
            game.DebugLog?.Invoke($"Enemy lowest strength in this lane: {lowestStrength}");
        return base.IsDeployActionPossible();
    }

    public override bool IsCardPossible(Card card) => base.IsCardPossible(card) && card.GetStrength() == lowestStrength;

    protected override void DoExecute(Card card) => game.SendCardBackToDeck(card);
}
