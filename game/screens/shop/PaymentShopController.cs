/*
 * Runs the shop screen, which exists as a menu page, a popup or both, with one of them published
 * as the instance. Follow resets the promo code form, decides whether the account link is offered,
 * and observes the player so that balance and link state stay current. A promo code goes to the
 * server, whose answer, a number of shards, becomes the message under the input.
 */
using QZFramework;
using QZFramework.Shared;

namespace Kelvaro;

/// <summary>The shop: the balance of shards, promotional codes and the link to Oxel. Its boosts look after themselves.</summary>
public sealed class PaymentShopController : AccountScreen
{
    /// <summary>The device setting that, when 1, offers the link to Oxel outside the US too.</summary>
    public const string ForceUsaKey = "forceUSA";

    public SmallTranslate currentShardAmount = null!;
    public TextInput promoCodeInput = null!;
    public Label promoCodeResult = null!;
    public Color acceptedColor = Color.White;
    public Color rejectedColor = Color.White;
    public SceneObject oxelLinkWrapper = null!;
    public SceneObject oxelNotLinkedYet = null!;
    public bool isPopup;

    /// <summary>The shop's page or, where the menu has none, its popup.</summary>
    public static PaymentShopController? instance => Published<PaymentShopController>.Instance;

    public static bool forceUSA
    {
        // Anything but 1, including a setting never written, reads as false.
        get => Stage.Current.Platform.Settings.GetInt(ForceUsaKey) == 1;
        set => Stage.Current.Platform.Settings.Set(ForceUsaKey, value ? 1 : 0);
    }

    /// <summary>
    /// Static so that the backend can call it without holding a screen; it does nothing while no
    /// shop is published.
    /// </summary>
    [BackendCallable]
    public static void ClosePaymentWindow() => instance?.ClosePopup();

    public void ClosePopup()
    {
        // As a menu page the shop ignores this, so callers need not know which form they have.
        if (isPopup)
            SceneObject.Active = false;
    }

    public void CheckPromoCode() => BackendAPI.PaymentController.UsePromoCode(promoCodeInput.Text, ShowPromoCodeResult);

    public void LinkToOxel()
    {
        var service = ClientConfiguration.instance;
        // A linked player is taken to the service's web app, any other to its sign-in page.
        ExternalLink.OpenURL(player.isConnctedToOxel != 0 ? service.OxelWebApp : AuthorizationRequest(service));
    }

    protected override void OnStart()
    {
        // The page wins whichever starts first: it replaces a popup already published, while a
        // popup registers only when nothing has.
        if (!isPopup || instance is null)
            Published<PaymentShopController>.Instance = this;
    }

    protected override void Follow()
    {
        Log.Info($"Detecting region: {Stage.Platform.Device.Region} Player country {player.country}");
        // Evaluated here and not in UpdateBalance, so flipping the device setting shows only when
        // Follow runs again.
        oxelLinkWrapper.Active = player.country == "US" || forceUSA;
        promoCodeInput.Text = "";
        promoCodeResult.Text = "";
        ObserveWhole(player, UpdateBalance);
    }

    /// <summary>
    /// Asks for a token directly in the redirect, which returns to the app through its own URL
    /// scheme.
    /// </summary>
    private static string AuthorizationRequest(ClientConfiguration service) =>
        $"{service.OxelAuthorization}/oauth2/authorize?redirect_uri=kelvaro://oauth&response_type=token"
        + $"&client_id={service.OxelClientId}&state={service.OxelState}"
        + $"&scope=email profile openid aws.cognito.signin.user.admin {service.OxelApi}/gamer";

    private void UpdateBalance()
    {
        currentShardAmount.SetReplacement($"{player.shards}");
        oxelNotLinkedYet.Active = player.isConnctedToOxel == 0;
    }

    private void ShowPromoCodeResult(int shards)
    {
        // Zero shards means the code was refused. The input then keeps its text, so that a typing
        // error can be corrected; an accepted code is cleared.
        if (shards == 0)
        {
            (promoCodeResult.Text, promoCodeResult.Color) = (Language.txt["Payment.PromoCode.Invalid"], rejectedColor);
            return;
        }

        promoCodeResult.Text = Translate.FillIn(Language.txt["Payment.PromoCode.Result"], ("amount", $"{shards}"));
        promoCodeResult.Color = acceptedColor;
        promoCodeInput.Text = "";
    }
}
