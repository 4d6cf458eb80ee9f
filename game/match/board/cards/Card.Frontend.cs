/*
 * Prints a card type's texts, pictures and borders on whatever labels and images the card has.
 * Start does the printing from cardAction, which ShowType supplies for a card outside a match,
 * while FrontendCreated calls Start for a card whose cardAction is already set. Later changes redo
 * only their own part: the borders through UpdateActiveAndSelection, the description through
 * ShowDescription.
 */
using QZFramework;

namespace Kelvaro.Shared;

// What is printed on a card, whether it lies on the table or is only shown in a menu.
public partial class Card
{
    /// <summary>The card's rectangle, with everything that is drawn on it.</summary>
    public Transform face = null!;

    /// <summary>Whether this is the cut for the table, whose height varies.</summary>
    public bool isTile;

    public Image? characterGO;
    public Image? cardFront;
    public Image? cardFlipped;
    public Image? cardFrontBackground;
    public List<Label> nameObjects = [];
    public List<Label> descriptionObjects = [];
    public Material activeMaterial = Material.Default;
    public Material inactiveMaterial = Material.Default;
    public SceneObject? orangeBorder;
    public SceneObject? greenBorder;
    public SceneObject? redBorder;
    public SceneObject? blueBorder;
    public SceneObject? orangeBlueBorder;

    [ObservableValue] public int cardTypeId { get; set => Set(ref field, value); }

    [ObservableValue] public string displayedDescription { get; private set => Set(ref field, value); } = "";

    /// <summary>Makes a card that belongs to no match show a card type. An unknown type changes nothing.</summary>
    public void ShowType(int typeId)
    {
        // The ability and the card refer to each other, and both links must stand before Start
        // reads cardAction.
        if (CardCatalogue.Create(typeId) is not { } ability)
            return;

        (cardAction, ability.ownCard) = (ability, this);
        Start();
    }

    /// <summary>Prints the card's type on it, in the active language.</summary>
    public virtual void Start()
    {
        if (cardAction is null)
            return;

        // Overwrites the id that OnStart may have read, so the two agree from here on.
        cardTypeId = cardAction.Id;
        displayedStrength = cardAction.Strength;
        // Kept apart from the labels, so that ShowDescription can hide the text and bring it back
        // without composing it again.
        displayedDescription = Describe(cardAction);
        UpdateText(nameObjects, Language.txt[$"Name_{cardTypeId}"]);
        ShowDescription();
        SetupSprites();
        UpdateActiveAndSelection();
    }

    public virtual void SetUnlockedState(bool isUnlocked)
    {
        foreach (var picture in (ReadOnlySpan<Image?>)[cardFront, cardFrontBackground, characterGO])
            picture?.Material = isUnlocked ? activeMaterial : inactiveMaterial;
    }

    public void SetTutorialActivateSkill()
    {
        // The flag alone changes no label, so the description is printed again after it.
        tutorialActivateSkill = true;
        ShowDescription();
    }

    protected override void OnStart()
    {
        // The frame work of a card follows its strength bonus, which only matters in a match.
        WantsFrames = game is not null;
        // A card that still has no ability takes the type already stored in cardTypeId.
        if (cardAction is null)
            ShowType(cardTypeId);
    }

    private static string Describe(CardActionBase ability)
    {
        var description = Language.txt[$"Description_{ability.Id}"];
        var colour = ability.Activates switch
        {
            EffectType.Score => "#9B2F34",
            EffectType.Recruitment => "#603344",
            EffectType.Income => "#216443",
            EffectType.Destruction => "#444444",
            _ => "#FF0000",
        };
        // A Deployment text stands alone. Others begin with the name of their effect time in its
        // colour, such as #216443 for Income, and an effect without a colour of its own gets
        // #FF0000.
        return ability.Activates == EffectType.Deployment
            ? description
            : $"<color={colour}>{Language.txt[$"EffectTime_{ability.Activates}"]}:</color> {description}";
    }

    private static void UpdateText(List<Label> labels, string text, Color? colour = null)
    {
        // Without a colour, each label keeps the one it has.
        foreach (var label in labels)
            (label.Text, label.Color) = (text, colour ?? label.Color);
    }

    /// <summary>
    /// A card in a match shows its text only while hasSkill holds; one outside a match shows it
    /// regardless.
    /// </summary>
    private void ShowDescription() => UpdateText(descriptionObjects, game is null || hasSkill ? displayedDescription : "");

    private void SetupSprites()
    {
        // An image that is null skips its whole assignment, including the lookup on the right, so
        // a cut of the card may lack any of these.
        characterGO?.Sprite = cardAction.character;
        characterGO?.Color = Color.White;
        cardFront?.Sprite = isTile ? cardAction.cardTile : cardAction.cardImage;
        cardFrontBackground?.Sprite = cardAction.cardBackground;
        cardFlipped?.Sprite = cardAction.cardImageFlipped;
    }

    private void UpdateActiveAndSelection()
    {
        greenBorder?.Active = greenBorderActive;
        redBorder?.Active = redBorderActive;
        // At most one of these three shows: orange alone, blue alone, or the combined border when
        // both flags are set. Green and red are independent of them.
        orangeBorder?.Active = orangeBorderActive && !blueBorderActive;
        blueBorder?.Active = blueBorderActive && !orangeBorderActive;
        orangeBlueBorder?.Active = orangeBorderActive && blueBorderActive;
    }

    partial void FrontendCreated()
    {
        SceneObject.Name = $"{cardAction.GetType().Name} ({id})";
        Start();
    }

    partial void FrontendBordersChanged() => UpdateActiveAndSelection();

    partial void FrontendDiscarded() => SceneObject.Destroy();
}
