/*
 * Moves coins to the ability's owner from the supply or the opponent, either for a picked card in
 * DoExecute or unasked in BackendStart.
 */
namespace Kelvaro.Shared;

// The abilities that move coins. Their clients only ever see the result.

public sealed partial class DeploymentAlchemist
{
    protected override void DoExecute(Card card)
    {
        game.GiveCoins(owner, card.GetStrength());
        game.SendCardBackToDeck(card);
    }
}

public sealed partial class DeploymentGraveRobber
{
    protected override void DoExecute(Card card)
    {
        game.GiveCoins(owner, card.GetStrength());
        card.FlipInPlace();
    }
}

public sealed partial class DeploymentThief
{
    internal override void BackendStart() => ActAtOnce(() => owner.opponent.GiveCoins(owner, 1));
}

public sealed partial class DeploymentBeggar
{
    /// <summary>
    /// With 2 coins against 3 the owner gets 2; with 3 against 3 nothing, yet ActAtOnce still marks
    /// the action as executing, so the phase moves on.
    /// </summary>
    internal override void BackendStart() =>
        ActAtOnce(() => game.GiveCoins(owner, owner.coinAmount < owner.opponent.coinAmount ? 2 : 0));
}

public sealed partial class DestructionZombiePirate
{
    partial void BackendTakeCoin()
    {
        if (game.decidesMoves)
            owner.opponent.GiveCoins(owner, 1);
    }
}
