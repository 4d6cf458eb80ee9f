/*
 * Stands in for what surrounds a client in the shell tests: a local server that fails or is slow,
 * and a phone's services. The servers give their outcome through the task of StartAsync and, in
 * the slow one, also through events that a test raises. PhoneServices answers at once on the
 * caller's thread, so handlers have to be connected before the call that triggers them.
 */
namespace Kelvaro.Tests.Shell;

/// <summary>A local server that does not start.</summary>
internal sealed class BrokenServer : ILocalServer
{
    public const string Reason = "Another server is already using the folder \"kelvaro/server\".";

    /// <summary>
    /// The new delegate takes the place of the setup's own Options. It keeps the options it is
    /// given except Server, which is cleared, and LocalServer, which becomes the broken one.
    /// </summary>
    public static ClientSetup Behind(ClientSetup setup) =>
        setup with { Options = options => options with { Server = null, LocalServer = new BrokenServer() } };

    public event Action<Uri>? Moved { add { } remove { } }

    public event Action<string>? Lost { add { } remove { } }

    /// <summary>
    /// The failure lies in the task, so a caller meets it on awaiting and not at the call itself.
    /// </summary>
    public Task<Uri> StartAsync() => Task.FromException<Uri>(new IOException(Reason));
}

/// <summary>A local server that is up when the test says so, and that its host starts again elsewhere or gives up on.</summary>
internal sealed class SlowServer : ILocalServer
{
    public event Action<Uri>? Moved;

    public event Action<string>? Lost;

    /// <summary>
    /// Setting its result or an exception finishes the task that StartAsync hands out; repeated
    /// starts share that one task.
    /// </summary>
    public TaskCompletionSource<Uri> Address { get; } = new();

    public bool WasStarted { get; private set; }

    public Task<Uri> StartAsync()
    {
        WasStarted = true;
        return Address.Task;
    }

    public void Move(Uri address) => Moved?.Invoke(address);

    public void Lose(string reason) => Lost?.Invoke(reason);
}

/// <summary>A phone's services, on which every sign-in succeeds.</summary>
internal sealed class PhoneServices : IPushMessaging, IGamesPlatform, IIdentityService, ISocialLogin, IWebClient
{
    public const string PlatformId = "g-0815-4711";
    public const string SocialId = "99887766";
    public const string PushToken = "push-token-1234";

    public event Action<string>? TokenReceived;

    public event Action<PushMessage>? MessageReceived;

    public event Action? StateChanged;

    public string ServerAuthCode => "auth-code-5678";
    public ServiceUser? CurrentUser { get; private set; }
    public bool IsInitialized { get; private set; }
    public string? SocialUser { get; init; } = SocialId;
    public List<string> Topics { get; } = [];
    public Dictionary<string, string> Pages { get; } = [];
    public List<string> Fetched { get; } = [];

    public Platform AddTo(Platform platform) =>
        platform with { Push = this, GamesPlatform = this, Identity = this, SocialLogin = this, Web = this };

    public void Deliver(PushMessage message) => MessageReceived?.Invoke(message);

    public Task<PushStatus> CheckDependenciesAsync() => Task.FromResult(PushStatus.Available);

    public Task RequestPermissionAsync()
    {
        TokenReceived?.Invoke(PushToken);
        return Task.CompletedTask;
    }

    public void Subscribe(string topic) => Topics.Add(topic);

    public void Activate() { }

    public void Authenticate(Action<ServiceUser?> answer) => answer(new ServiceUser(PlatformId, "Grace"));

    public Task<ServiceUser> SignInAsync(string serverAuthCode)
    {
        // CurrentUser is set before StateChanged is raised, so that a handler can already read the
        // new user.
        CurrentUser = new ServiceUser("identity-1", "Grace");
        StateChanged?.Invoke();
        return Task.FromResult(CurrentUser);
    }

    public void Initialize(Action done)
    {
        IsInitialized = true;
        done();
    }

    public void ReportActivation() { }

    public void LogIn(IReadOnlyList<string> readPermissions, Action<SocialLoginResult> answer) =>
        answer(new(SocialUser, readPermissions));

    public Task<string> GetTextAsync(Uri address)
    {
        // The address is noted even when no page is found. Lookup is by the exact AbsoluteUri, so
        // Pages needs its keys in that normalised form.
        Fetched.Add(address.AbsoluteUri);
        return Pages.TryGetValue(address.AbsoluteUri, out string? page)
            ? Task.FromResult(page)
            : Task.FromException<string>(new HttpRequestException("Not found"));
    }
}
