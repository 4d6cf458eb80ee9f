using QZFramework;

namespace Kelvaro.Shared;

// Where a holder's coins lie, and how they get there.
public abstract partial class HasCoins : ViewModel
{
    private const int SpotAttempts = 200;
    private const float SpotDistance = 0.8f;
    private const float FlightGap = 0.12f;
    private const int LongestQueue = 6;

    /// <summary>Its rectangle is the area over which coins are spread, and its unit is the width of a coin.</summary>
    public Transform coinAnchor = null!;

    public Label? coinNumber;

    /// <summary>Shown only while there are coins.</summary>
    public SceneObject? coinBadge;

    private (long frame, int count) arrivals;

    private static float flightTime =>
        Game.instance?.currentActivePhase is Game.Phase.ActivePlayerChanged or Game.Phase.Income or Game.Phase.IncomeFromCards
            ? 1
            : 0.3f;

    /// <summary>A random spot clear of the other coins; the more crowded it is, the closer they may lie.</summary>
    private Vector2 FindSpot(Coin coin)
    {
        var spot = Vector2.Zero;
        for (var attempt = 0; attempt < SpotAttempts; attempt++)
        {
            spot = (new Vector2(Random.Shared.NextSingle(), Random.Shared.NextSingle()) - new Vector2(0.5f)) * coinAnchor.Size;
            if (IsClear(spot, SpotDistance * (SpotAttempts - attempt) / SpotAttempts, coin))
                break;
        }

        return spot;
    }

    private bool IsClear(Vector2 spot, float distance, Coin newcomer)
    {
        foreach (var coin in coinObjects)
        {
            if (coin != newcomer && coin.SceneObject.Active && Vector2.Distance(coin.myOffset, spot) < distance)
                return false;
        }

        return true;
    }

    partial void FrontendCoinAmountChanged()
    {
        coinNumber?.Text = $"{coinAmount}";
        coinBadge?.Active = coinAmount > 0;
    }

    partial void FrontendCoinArrived(Coin coin)
    {
        // The supply is a picture of a heap, into which coins vanish.
        if (this is Game && !coin.SceneObject.Active)
            return;

        // Coins that are handed over together fly one after the other, so that they can be counted.
        arrivals = (Time.FrameCount, arrivals.frame == Time.FrameCount ? arrivals.count + 1 : 0);
        coin.FlyTo(coinAnchor.SceneObject, FindSpot(coin), flightTime, Math.Min(arrivals.count, LongestQueue) * FlightGap);
    }
}
