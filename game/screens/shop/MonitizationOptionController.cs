/*
 * Shows one boost of the shop and carries out its purchase. A player change reloads the option and
 * its texts, while a change in the boosts only switches between button and remaining time. Buying
 * goes through the unlock popup when there is a price and straight to the server otherwise; both
 * paths meet in Buy, whose answer refreshes the view.
 */
using Kelvaro.Shared;
using QZFramework;
using QZFramework.Shared;

namespace Kelvaro;

/// <summary>One boost in the shop: its price and its button or, while it is active, the hours it has left.</summary>
public sealed class MonitizationOptionController : AccountScreen
{
    public PaymentShopController parentCtrl = null!;
    public Label priceText = null!;
    public SmallTranslate titleText = null!;
    public SmallTranslate descriptionText = null!;
    public SmallTranslate durationText = null!;
    public SceneObject alreadyActivatedWrapper = null!;
    public Button activateButton = null!;
    public Image picture = null!;
    public PaymentOption.Type optionType;

    private PaymentOption? option;

    private static Collection<PlayerActiveBoost> boosts => PlayerActiveBoost.GetCollection();

    public void UpdateOptionAndText()
    {
        int number = (int)optionType;
        // The second argument is the experience still missing to the next level: with a threshold
        // of 500 and 420 earned, it is 80.
        option = PaymentOption.GetOption(number, Balancing.GetXpForLevel(player.level + 1) - player.xp);
        if (option is null)
            return;

        priceText.Text = $"{option.price}";
        titleText.SetKey($"MonitizationOption.Title_{number}");
        descriptionText.SetKey($"MonitizationOption.Description_{number}");
        // Only even option numbers show the background image, so neighbours with consecutive
        // numbers alternate.
        SceneObject.Require<Image>().Enabled = int.IsEvenInteger(number);
        UpdateActiveBoosts();
    }

    public void UpdateActiveBoosts()
    {
        // The boosts can change before an option has been found, and the price below needs one.
        if (option is null)
            return;

        // The amount in this title depends on another boost, so it must be refreshed when the
        // boosts change, not only when the player does.
        if (optionType == PaymentOption.Type.FreeDailyXP)
        {
            bool isBoosted = ActiveBoost(PaymentOption.Type.BoostXP) is not null;
            titleText.SetReplacement($"{(isBoosted ? Balancing.BoostedDailyXp : Balancing.DailyXp)}");
        }

        // If several entries have this type, the last in the collection counts. An entry's
        // presence alone makes the boost active here; its end time is used only for the text.
        var active = ActiveBoost(optionType);
        alreadyActivatedWrapper.Active = active is not null;
        activateButton.SceneObject.Active = active is null;
        activateButton.Interactable = player.shards >= option.price;
        if (active is not null)
            durationText.SetReplacement($"{HoursUntil(active.activeUntil)}");
    }

    /// <summary>Claims a free boost at once; one that costs shards is asked about first, as a look is.</summary>
    public void Activate()
    {
        if (option is { price: > 0 })
            UnlockController.instance.StartWith(option, picture.Sprite, Buy);
        else
            Buy(answered: () => { });
    }

    protected override void Follow()
    {
        ObserveWhole(player, UpdateOptionAndText);
        ObserveWhole(boosts, UpdateActiveBoosts);
    }

    private static PlayerActiveBoost? ActiveBoost(PaymentOption.Type type) =>
        boosts.LastOrDefault(boost => boost.paymentOptionType == (int)type);

    /// <summary>
    /// Both timestamps are in seconds. Rounding up keeps a started hour visible: 3600 seconds left
    /// give 1, 3601 give 2.
    /// </summary>
    private static int HoursUntil(int timestamp) =>
        (int)Math.Ceiling(TimeSpan.FromSeconds(timestamp - GameHelper.GetTimestamp()).TotalHours);

    /// <summary>
    /// The argument runs first once the server answers; for a priced boost it closes the unlock
    /// popup.
    /// </summary>
    private void Buy(Action answered)
    {
        // A second click before the answer would buy a second level.
        activateButton.Interactable = false;
        BackendAPI.PaymentController.ActivateOption((int)optionType, _ =>
        {
            answered();
            OnAnswered();
        });
    }

    private void OnAnswered()
    {
        // Also recomputes whether the button can be pressed, which Buy had switched off, from the
        // current shards and price.
        UpdateActiveBoosts();
        if (optionType is not (PaymentOption.Type.FreeDailyXP or PaymentOption.Type.GainLevel))
            return;

        // These two give experience at once, which the level map shows.
        parentCtrl.ClosePopup();
        MainMenuController.instance?.SetCurrentPage((int)MainMenuController.Page.Game);
    }
}
