using Kelvaro.Shared;

namespace Kelvaro;

/// <summary>Presents one card over the whole screen: to be picked for a deck, or as a reward with its story.</summary>
public sealed partial class FullScreenCardController : Component
{
    public Label cardNameText = null!;
    public Label strengthText = null!;
    public Label activationPhaseText = null!;
    public Label descriptionText = null!;

    /// <summary>The frame around the effect time.</summary>
    public Image activationPhaseWrapper = null!;

    public Image cardIllustration = null!;
    public SceneObject exchangeCardWrapper = null!;
    public Card thisCardForExchange = null!;
    public Card otherCardForExchange = null!;
    public Transform InOutArrows = null!;
    public SceneObject selectButton = null!;
    public SmallTranslate buttonTranslation = null!;

    /// <summary>Stands in for the button while the card is locked, and names the level that unlocks it.</summary>
    public SceneObject lockedNote = null!;

    public SmallTranslate lockedText = null!;

    private Action? onCloseCallback;

    /// <summary>Runs after each press of the button.</summary>
    public Action? buttonCallback { get; set; }

    [NotCloned] public Card? shownCard { get; private set; }

    /// <param name="optionalSmallCard">The card that this one would be exchanged for.</param>
    /// <param name="disableInteractions">Leaves out the button and the exchange, as for a card that is still locked.</param>
    /// <param name="unlockLevel">The level that unlocks a locked card, which then says so; 0 for none.</param>
    public void ShowForCard(
        Card card, Card? optionalSmallCard = null, Action? onClose = null, bool disableInteractions = false, int unlockLevel = 0)
    {
        (shownCard, onCloseCallback) = (card, onClose);
        SceneObject.Active = true;

        var ability = card.cardAction;
        cardNameText.Text = Language.txt[$"Name_{ability.Id}"];
        strengthText.Text = $"{ability.Strength}";
        cardIllustration.Sprite = ability.character;
        activationPhaseText.Text = Language.txt[$"EffectTime_{ability.Activates}"];
        activationPhaseText.Color = activationPhaseWrapper.Color = Color.Parse(Colors.GetHexForEffectType(ability.Activates));

        selectButton.Active = !disableInteractions;
        lockedNote.Active = unlockLevel > 0;
        lockedText.SetReplacement($"{unlockLevel}");
        exchangeCardWrapper.Active = optionalSmallCard is not null && !disableInteractions;
        SetInOutArrowFlipped(false);
        if (optionalSmallCard is not null)
        {
            thisCardForExchange.ShowType(ability.Id);
            otherCardForExchange.ShowType(optionalSmallCard.cardAction.Id);
        }

        EndReveal();
        ShowDescription(ability);
        if (storyMode)
            TellStory(ability);
    }

    /// <summary>The button: turns from the story to the description, or closes.</summary>
    public void NextOrHide()
    {
        if (isOnLorePage)
            ShowDescription(shownCard!.cardAction);
        else
            Hide();
        buttonCallback?.Invoke();
    }

    public void Hide()
    {
        // In this order, because the callback may bring up the next card.
        var closed = onCloseCallback;
        onCloseCallback = null;
        SceneObject.Active = false;
        closed?.Invoke();
    }

    public void SetInOutArrowFlipped(bool isFlipped) => InOutArrows.LocalScale = new Vector3(isFlipped ? -1 : 1, 1, 1);

    private void ShowDescription(CardActionBase ability)
    {
        isOnLorePage = false;
        descriptionText.Text = Language.txt[$"Description_{ability.Id}"];
        activationPhaseWrapper.SceneObject.Active = ability.Activates != Card.EffectType.NoEffect;
        buttonTranslation.SetKey("Button.Ok");
    }
}
