using System.Globalization;
using QZFramework.Shared;

namespace Kelvaro;

// Links from friends.
public sealed partial class MainMenuController
{
    /// <summary>A link that ends in "add/" and a player's id tags that player.</summary>
    public void OnDeepLinkURLOpened(string deepLinkUrl)
    {
        Log.Info($"Got a deep ling: {deepLinkUrl}");
        if (deepLinkUrl.Split('/') is not [_, .., "add", var last])
            return;

        SetCurrentPage((int)Page.Community);
        if (int.TryParse(last, CultureInfo.InvariantCulture, out int playerId))
            BackendAPI.CommunityController.ToggleTagged(playerId);
    }
}
