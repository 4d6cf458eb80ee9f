using Kelvaro.Shared;
using QZFramework;

namespace Kelvaro;

/// <summary>A level's card on the map, with the experience that unlocks it.</summary>
public sealed class LevelRewardWrapper : Component
{
    /// <summary>A press of this many seconds is a drag of the map.</summary>
    private const float LongPress = 0.25f;

    public Card card = null!;
    public Label xpText = null!;

    public void Init(int cardTypeId, int neededXp)
    {
        DeckBuildingController.AddCardAction(card, cardTypeId);
        xpText.Text = $"{neededXp} XP";
    }

    public void Clicked()
    {
        bool isTap = Time.Elapsed - GameHelper.mouseInfo.mouseDownStartTime < LongPress;
        if (isTap && GameStateController.instance.player.didTutorial != 0)
            WorldMapController.instance.fullScreenCardController.ShowForCardWithLore(card);
    }
}
