namespace QZEngine;

/// <summary>The part of a push message that the system shows.</summary>
public sealed record PushNotification(string Title, string Body);

/// <summary>A message from the push service.</summary>
public sealed record PushMessage(
    string From, string To, PushNotification? Notification, IReadOnlyDictionary<string, string>? Data, string RawData = "");

/// <summary>Whether the push service can be used here.</summary>
public enum PushStatus { Available, Unavailable }

/// <summary>The platform's push service. Its events and tasks may arrive on any thread.</summary>
public interface IPushMessaging
{
    event Action<string>? TokenReceived;

    event Action<PushMessage>? MessageReceived;

    Task<PushStatus> CheckDependenciesAsync();

    Task RequestPermissionAsync();

    void Subscribe(string topic);
}
