/*
 * Fills one item of the deck page through ShowCard or ShowEmoji and carries its unlocked, chosen
 * and dimmed marks, which it passes on to the card and the scene objects.
 */
using Kelvaro.Shared;

namespace Kelvaro;

/// <summary>One card or emoji on the deck page.</summary>
public sealed class DeckEntry : Component
{
    private const float DimmedAlpha = 0.5f;

    /// <summary>For an emoji, a stand-in that is made along with its picture.</summary>
    public Card card = null!;

    public SceneObject lockOverlay = null!;
    public SceneObject? emojiPlace;
    public Label? priceText;

    /// <summary>The card type or the emoji's number.</summary>
    public int id { get; private set; }

    public bool isEmoji => card is FakeEmojiCardForDeckbuilding;

    [NotCloned]
    public bool isUnlocked
    {
        // The overlay itself holds this state, so switching it elsewhere changes the answer too.
        get => !lockOverlay.Active;
        set
        {
            lockOverlay.Active = !value;
            card.SetUnlockedState(value);
        }
    }

    [NotCloned]
    public bool isChosen
    {
        get;
        set => card.SetOrangeBorderActive(field = value);
    }

    [NotCloned]
    public bool isDimmed
    {
        get;
        set
        {
            field = value;
            SceneObject.Require<CanvasGroup>().Alpha = value ? DimmedAlpha : 1;
        }
    }

    public void ShowCard(int typeId)
    {
        id = typeId;
        DeckBuildingController.AddCardAction(card, typeId);
    }

    public void ShowEmoji(int number, SceneObject template, int price)
    {
        id = number;
        var emoji = template.Clone(emojiPlace);
        emoji.Transform.Fill();
        // This replaces the card, and isEmoji goes by the new one's type. The unlocked and chosen
        // setters forward to the card, so they reach the emoji only when set afterwards.
        card = emoji.Add(new FakeEmojiCardForDeckbuilding { id = number });
        priceText?.Text = $"{price}";
    }
}
