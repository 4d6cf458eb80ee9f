namespace QZEngine;

/// <summary>A user as an outside service knows them.</summary>
public sealed record ServiceUser(string Id, string Name);

/// <summary>The platform's games account. It answers on the main thread.</summary>
public interface IGamesPlatform
{
    /// <summary>A code with which the identity service signs the same user in.</summary>
    string ServerAuthCode { get; }

    void Activate();

    /// <param name="answer">Gets the user, or null when the sign-in failed.</param>
    void Authenticate(Action<ServiceUser?> answer);
}

/// <summary>The identity service behind the games account. Its event and task may arrive on any thread.</summary>
public interface IIdentityService
{
    event Action? StateChanged;

    ServiceUser? CurrentUser { get; }

    Task<ServiceUser> SignInAsync(string serverAuthCode);
}

/// <summary>How a social login ended; without a user id it failed or was cancelled.</summary>
public sealed record SocialLoginResult(string? UserId, IReadOnlyList<string> Permissions, string Error = "");

/// <summary>A social network's login. It answers on the main thread.</summary>
public interface ISocialLogin
{
    bool IsInitialized { get; }

    void Initialize(Action done);

    void ReportActivation();

    void LogIn(IReadOnlyList<string> readPermissions, Action<SocialLoginResult> answer);
}
