/*
 * Turns push notifications into the matchmaking popup, and logs who signs in and out. SetUpAsync
 * subscribes only once the push service reports itself available, and asks for the permission
 * last. The handlers all go through stage.Post, so the remembered user and the shell's player are
 * not touched on a service's own thread.
 */
using System.Globalization;

namespace Kelvaro;

/// <summary>Listens to the push service and to the identity service behind it. Both may call from any thread.</summary>
internal sealed class PushMessages(GameStateController shell)
{
    private const string MatchmakingType = "1";

    private readonly Stage stage = shell.Stage;
    private ServiceUser? user;

    public async Task SetUpAsync()
    {
        var (push, identity) = (stage.Platform.Push, stage.Platform.Identity);
        try
        {
            if (await push.CheckDependenciesAsync().ConfigureAwait(false) is not PushStatus.Available and var status)
            {
                // No desktop has the service, so nothing is wrong there.
                Action<string> report = stage.Platform.Device.Kind == DeviceKind.Desktop ? Log.Info : Log.Error;
                report($"Push messages cannot be received: {status}");
                return;
            }

            Log.Info("Push messaging is available");
            push.TokenReceived += _ => stage.Post(() => Log.Info("Received a registration token"));
            push.MessageReceived += message => stage.Post(() => OnMessage(message));
            identity.StateChanged += () => stage.Post(OnAuthStateChanged);
            // Looks once without waiting for an event, as somebody may have signed in before the
            // subscription.
            stage.Post(OnAuthStateChanged);

            await push.RequestPermissionAsync().ConfigureAwait(false);
            Log.Info("Asked for the permission to show notifications");
        }
        catch (Exception failure)
        {
            // The shell drops the task of this method, so a failure that got out would go unseen.
            Log.Exception(failure, "Setting up push messages");
        }
    }

    private void OnAuthStateChanged()
    {
        var current = stage.Platform.Identity.CurrentUser;
        if (current == user)
            return;

        // With current null, user cannot be: two nulls were equal above and returned.
        Log.Info(current is null ? $"Signed out {user!.Id}" : $"Signed in {current.Id} / {current.Name}");
        user = current;
    }

    private void OnMessage(PushMessage message)
    {
        // A message that carries only data ends here.
        if (message.Notification is not var (title, body))
            return;

        Log.Info($"Received a new message from: {message.From} to {message.To} {message.RawData} notif {title} -> {body}");
        var data = message.Data ?? new Dictionary<string, string>();
        foreach (var (key, value) in data)
            Log.Info($"Data in message: {key} = {value}");

        // Without a playerId a message is for everyone. An unreadable one counts as 0, so "abc"
        // sent to player 7 gives 0 != 7 and no popup.
        bool isForAnother = data.TryGetValue("playerId", out string? addressee)
            && (int.TryParse(addressee, CultureInfo.InvariantCulture, out int id) ? id : 0) != shell.player.playerId;
        if (!isForAnother && data.GetValueOrDefault("type", MatchmakingType) == MatchmakingType)
            MainMenuController.MatchmakingPopup(1, isFriendly: false);
    }
}
