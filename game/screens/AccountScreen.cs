using QZFramework;

namespace Kelvaro;

/// <summary>
/// A part of the menu that observes the signed-in player's records only while it is shown. Signing out hides the menu, so it
/// never carries one account's records over to the next.
/// </summary>
public abstract class AccountScreen : ViewModel
{
    protected static Player player => GameStateController.instance.player;

    /// <summary>Starts the observations that keep the screen current.</summary>
    protected abstract void Follow();

    protected override void OnEnable() => Follow();

    protected override void OnDisable() => ClearObservers(withoutPropertyChanged: true);
}
