/*
 * Hands push messages to a client through PhoneServices and reads its log, and checks that a phone
 * without the service reports just the one error.
 */
using QZEngine.Testing;

namespace Kelvaro.Tests.Shell;

public sealed class PushTests : ClientTest
{
    [Fact]
    public async Task Messages_from_any_thread_are_logged_if_they_notify_and_disturb_nothing()
    {
        var phone = new PhoneServices();
        var ada = World.Join("Ada", new ClientSetup { Services = phone.AddTo });
        var texts = ada.VisibleTexts();

        // The three messages carry data only, a notification only, and both. They are delivered on
        // a pool thread, so Sync comes before the log is read; the one without a notification must
        // leave no trace there.
        await Task.Run(() =>
        {
            phone.Deliver(new("server", "ada", null, new Dictionary<string, string> { ["silent"] = "yes" }));
            phone.Deliver(new("server", "ada", new("Fight", "Bob is waiting"), null));
            phone.Deliver(new("server", "ada", new("Fight", "Soon"), new Dictionary<string, string> { ["playerId"] = "x" }));
        });
        ada.Sync();

        Assert.Contains("Received a registration token", ada.LogText);
        Assert.Contains("notif Fight -> Bob is waiting", ada.LogText);
        Assert.Contains("Data in message: playerId = x", ada.LogText);
        Assert.DoesNotContain("silent", ada.LogText);
        Assert.Equal(texts, ada.VisibleTexts());
    }

    [Fact]
    public void A_phone_without_the_service_reports_an_error_and_plays_on()
    {
        var phone = new FakeDevice { Kind = DeviceKind.Android };
        var ada = World.Join("Ada", new ClientSetup { Device = phone, ExpectedErrors = ["Push"] });

        Assert.Equal(["Push messages cannot be received: Unavailable"], ada.Errors);
    }
}
