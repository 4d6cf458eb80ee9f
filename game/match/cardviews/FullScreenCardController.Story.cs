/*
 * Adds the story to the full-screen card. ShowForCard first ends any earlier reveal and writes the
 * description, then TellStory covers that with the whole card and, where there is one, the tale.
 * The button later turns back to the description.
 */
using Kelvaro.Shared;

namespace Kelvaro;

// Story mode: the whole card gives way to its character, whose tale comes before the description.
public sealed partial class FullScreenCardController
{
    public bool storyMode;
    public CanvasGroup initialCardCanvasGroup = null!;
    public Card initialCard = null!;
    public Transform contentTransform = null!;

    private bool isOnLorePage;
    private Tween? reveal;

    /// <summary>
    /// The mode must be set first, because ShowForCard reads it.
    /// </summary>
    public void ShowForCardWithLore(Card card, Action? onClose = null)
    {
        (storyMode, buttonCallback) = (true, null);
        ShowForCard(card, onClose: onClose);
    }

    private void TellStory(CardActionBase ability)
    {
        initialCardCanvasGroup.SceneObject.Active = true;
        initialCardCanvasGroup.Alpha = 1;
        initialCard.ShowType(ability.Id);

        // Screen pixels become units of the content: 1920 pixels at a scale of 2 are 960. The
        // picture enters from the left, the text from the right.
        var offScreen = new Vector2(Screen.Width / contentTransform.WorldScale.X, 0);
        cardIllustration.Transform.AnchoredPosition = -offScreen;
        contentTransform.AnchoredPosition = offScreen;
        reveal = new Sequence()
            .Insert(0.5f, initialCardCanvasGroup.TweenAlpha(0, 1))
            .Insert(1, contentTransform.TweenAnchoredPosition(Vector2.Zero, 1))
            .Insert(1, cardIllustration.Transform.TweenAnchoredPosition(Vector2.Zero, 1))
            .Then(EndReveal);

        // Without a tale, the description already written stays, and the button closes at once.
        if (!Language.txt.TryGetValue($"LoreText_{ability.Id}", out string? lore))
            return;

        isOnLorePage = true;
        descriptionText.Text = lore;
        activationPhaseWrapper.SceneObject.Active = false;
        buttonTranslation.SetKey("Button.More");
    }

    private void EndReveal()
    {
        reveal?.Kill();
        initialCardCanvasGroup.SceneObject.Active = false;
        cardIllustration.Transform.AnchoredPosition = contentTransform.AnchoredPosition = Vector2.Zero;
    }
}
