using Kelvaro.Shared;
using QZFramework;

namespace Kelvaro;

/// <summary>A level's card on the map, with the experience that unlocks it.</summary>
public sealed class LevelRewardWrapper : Component
{
    private const float LongestTapSeconds = 0.25f;
    private const float FurthestTapPixels = 12;

    public Card card = null!;
    public Label xpText = null!;

    public void Init(int cardTypeId, int neededXp)
    {
        DeckBuildingController.AddCardAction(card, cardTypeId);
        xpText.Text = $"{neededXp} XP";
    }

    public void Clicked()
    {
        // The reward moves with the map, so a drag that begins on it also ends on it.
        var mouse = GameHelper.mouseInfo;
        bool isTap = Time.Elapsed - mouse.mouseDownStartTime < LongestTapSeconds
            && Vector2.Distance(mouse.mouseDownPos, mouse.mousePosition) < FurthestTapPixels;
        if (isTap && GameStateController.instance.player.didTutorial != 0)
            WorldMapController.instance.fullScreenCardController.ShowForCardWithLore(card);
    }
}
