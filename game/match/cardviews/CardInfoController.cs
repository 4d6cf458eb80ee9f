using Kelvaro.Shared;

namespace Kelvaro;

/// <summary>The note beside a card on the board that says what the card does, and when.</summary>
public sealed partial class CardInfoController : Component
{
    public Label nameText = null!;
    public Label activationPhaseText = null!;
    public Label descriptionText = null!;

    [NotCloned] public Card? currentlyShowingForCard { get; private set; }

    /// <summary>Asked for the card that it already shows, the note closes.</summary>
    public void ShowForCard(Card card)
    {
        if (card == currentlyShowingForCard)
        {
            Hide();
            return;
        }

        var ability = card.cardAction;
        nameText.Text = Language.txt[$"Name_{ability.Id}"];
        descriptionText.Text = Language.txt[$"Description_{ability.Id}"];
        activationPhaseText.Text = Language.txt[$"EffectTime_{ability.Activates}"];
        activationPhaseText.Color = Color.Parse(Colors.GetHexForEffectType(ability.Activates));
        activationPhaseText.SceneObject.Active = ability.Activates != Card.EffectType.NoEffect;

        currentlyShowingForCard = card;
        SceneObject.Active = true;
        Layout.RebuildNow(SceneObject);
        PlaceBeside(card);
    }

    public void Hide()
    {
        currentlyShowingForCard = null;
        SceneObject.Active = false;
    }

    // Cards glide and the camera moves.
    protected override void OnLateFrame()
    {
        if (!currentlyShowingForCard.Exists())
            Hide();
        else if (RectOf(currentlyShowingForCard.face) != placedBeside)
            PlaceBeside(currentlyShowingForCard);
    }
}
