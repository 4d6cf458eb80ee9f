using QZFramework;

namespace Kelvaro.Shared;

// The number on a card, and what other cards add to it.
public partial class Card
{
    private const float PulseScale = 1.6f;

    private static readonly Color changedStrength = Color.FromBytes(255, 254, 135);

    public List<Label> strengthObjects = [];
    public List<Label> strengthBonusObjects = [];

    private (int change, bool isCounted) shownBonus;
    private Tween? pulse;

    [ObservableValue]
    public int displayedStrength
    {
        get;
        set
        {
            Set(ref field, value);
            UpdateText(strengthObjects, $"{value}");
        }
    }

    /// <summary>Swells and shrinks again, counting up on the way out. The change takes effect at the end.</summary>
    public Tween ResolveStrengthChange(int change, float totalDuration)
    {
        pulse?.Complete();
        var half = totalDuration / 2;
        var count = Tween.To(() => displayedStrength, value => displayedStrength = value, displayedStrength + change, half);
        return pulse = new Sequence()
            .Append(Transform.TweenScale(PulseScale, half))
            .Join(count.Eased(Ease.Linear))
            .Append(Transform.TweenScale(RestingScale, half))
            .BoundTo(SceneObject)
            .Then(() => strengthChange += change);
    }

    /// <summary>Takes back whatever a lane's resolution has done to the card's looks.</summary>
    internal void ShowPrintedStrength()
    {
        pulse?.Complete();
        displayedStrength = cardAction.Strength;
    }

    protected override void OnFrame()
    {
        // A resolution counts the bonus into the number itself.
        var bonus = (strengthChange, isCounted: lane is not { isOpen: true, isResolving: false });
        if (bonus == shownBonus)
            return;

        shownBonus = bonus;
        UpdateText(strengthObjects, $"{displayedStrength}", strengthChange == 0 || lane is null ? Color.White : changedStrength);
        UpdateText(strengthBonusObjects, strengthChange == 0 || bonus.isCounted ? "" : $"{strengthChange:+0;−0}");
    }
}
