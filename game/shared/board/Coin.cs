namespace Kelvaro.Shared;

/// <summary>One coin of the match's currency.</summary>
public partial class Coin
{
    public int id { get; set; }

    public HasCoins? currentPosition { get; set; }
}
