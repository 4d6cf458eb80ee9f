/*
 * Answers without waiting and keeps no state, so one instance can serve as all four services.
 */
namespace QZEngine;

/// <summary>Stands in for the phone services that a desktop lacks: each reports that it is not there.</summary>
internal sealed class AbsentServices : IPushMessaging, IGamesPlatform, IIdentityService, ISocialLogin
{
    public static AbsentServices Instance { get; } = new();

    /// <summary>
    /// Handlers are dropped rather than stored, so the shared instance keeps no subscriber alive.
    /// </summary>
    public event Action<string>? TokenReceived { add { } remove { } }

    public event Action<PushMessage>? MessageReceived { add { } remove { } }

    public event Action? StateChanged { add { } remove { } }

    public string ServerAuthCode => "";

    public ServiceUser? CurrentUser => null;

    public bool IsInitialized => false;

    public Task<PushStatus> CheckDependenciesAsync() => Task.FromResult(PushStatus.Unavailable);

    public Task RequestPermissionAsync() => Task.CompletedTask;

    public void Subscribe(string topic) { }

    public void Activate() { }

    public void Authenticate(Action<ServiceUser?> answer) => answer(null);

    /// <summary>
    /// The failure lies in the task and shows when it is awaited, not at the call.
    /// </summary>
    public Task<ServiceUser> SignInAsync(string serverAuthCode) =>
        Task.FromException<ServiceUser>(new PlatformNotSupportedException());

    /// <summary>
    /// Calls back before returning, though IsInitialized stays false.
    /// </summary>
    public void Initialize(Action done) => done();

    public void ReportActivation() { }

    /// <summary>
    /// The null user id is what marks the login as failed; the answer comes before this returns.
    /// </summary>
    public void LogIn(IReadOnlyList<string> readPermissions, Action<SocialLoginResult> answer) =>
        answer(new SocialLoginResult(null, [], "There is no social login on this platform."));
}
