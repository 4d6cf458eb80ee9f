namespace Kelvaro.Shared;

/// <summary>A place where coins lie: the common supply, a player, or a card that is being bid on.</summary>
public abstract partial class HasCoins
{
    /// <summary>The coins that lie here; the first one leaves first.</summary>
    public List<Coin> coinObjects { get; } = [];

    public int coinAmount => coinObjects.Count;

    public void AddCoin(Coin coin)
    {
        coinObjects.Add(coin);
        coin.currentPosition = this;
        FrontendCoinAmountChanged();
        FrontendCoinArrived(coin);
    }

    public Coin? RemoveCoin()
    {
        if (coinObjects is not [var coin, ..])
            return null;

        coinObjects.RemoveAt(0);
        FrontendCoinAmountChanged();
        return coin;
    }

    /// <summary>Hands over <paramref name="amount"/> coins one at a time, or as many as there are.</summary>
    public void GiveCoins(HasCoins receiver, int amount)
    {
        for (var given = 0; given < amount && RemoveCoin() is { } coin; given++)
        {
            receiver.AddCoin(coin);
            BackendCoinGiven(receiver);
        }
    }

    public void GiveAllCoins(HasCoins receiver) => GiveCoins(receiver, coinAmount);

    /// <summary>Takes coins from the supply, or returns coins to it, until <paramref name="amount"/> lie here.</summary>
    public void SetCoinAmount(int amount, Game game)
    {
        if (amount != coinAmount && game.duringDeserialization)
            game.DebugLog?.Invoke($"{this} now has {amount} instead of {coinAmount} coins");

        game.GiveCoins(this, amount - coinAmount);
        GiveCoins(game, coinAmount - amount);
    }

    partial void FrontendCoinAmountChanged();

    partial void FrontendCoinArrived(Coin coin);

    partial void BackendCoinGiven(HasCoins receiver);
}
