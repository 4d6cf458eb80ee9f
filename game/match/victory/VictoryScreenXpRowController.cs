namespace Kelvaro;

/// <summary>One line of the experience that a match has earned.</summary>
public sealed class VictoryScreenXpRowController : Component
{
    public SmallTranslate typeText = null!;
    public SmallTranslate amountText = null!;

    /// <param name="type">A <see cref="Match.XpType"/>.</param>
    public void InitWith(int type, int amount)
    {
        typeText.SetKey($"Victory.XpType_{type}");
        amountText.SetReplacement($"{amount}");
    }
}
