using System.Net;
using System.Text.Json;
using QZFramework.Shared;

namespace Kelvaro;

/// <summary>Asks two web services which country the player is in, and tells the server. A failure sends nothing.</summary>
internal static class CountryLookup
{
    public static async Task SetCountryAsync(Stage stage)
    {
        if (ClientConfiguration.instance is not { PublicIpService: not "", GeolocationService: not "" } services)
            return;

        try
        {
            var web = stage.Platform.Web;
            var address = ReadAddress(await web.GetTextAsync(new Uri(services.PublicIpService)).ConfigureAwait(false));
            var query = new Uri($"{services.GeolocationService.TrimEnd('/')}/{address}/json/");
            if (JsonSerializer.Deserialize<IpApiData>(await web.GetTextAsync(query).ConfigureAwait(false))
                is { country_code: { Length: > 0 } code } place)
            {
                Log.Info($"{place.country_name}");
                stage.Post(() => BackendAPI.LoginController.SetPlayerCountry(code));
            }
        }
        catch (Exception failure)
        {
            Log.Warning($"The country lookup failed: {failure.Message}");
        }
    }

    // The reply goes into a path, so only the address that it spells is used, without any zone that follows it.
    private static IPAddress ReadAddress(string reply) => new(IPAddress.Parse(reply.Trim()).GetAddressBytes());

    private sealed record IpApiData(string? country_name, string? country_code);
}
