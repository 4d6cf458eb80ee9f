using Microsoft.AspNetCore.Identity;
using Microsoft.Extensions.Options;

namespace Kelvaro.Server;

/// <summary>The sign-in names and their salted password hashes. Several of them may open one account.</summary>
public sealed class Logins(Database database, Accounts accounts, int iterations)
{
    private const int MaxLength = 256;

    private readonly PasswordHasher<string> hasher =
        new(Options.Create(new PasswordHasherOptions { IterationCount = iterations }));

    /// <summary>Hands <paramref name="then"/> the player whom these credentials open, or 0.</summary>
    public SlowWork Verify(string authName, string password, Func<int, object> then)
    {
        var hash = database.Find<string>("SELECT passwordHash FROM logins WHERE authName = @authName", new { authName });
        return SlowWork.Of(
            () => hash is not null && hasher.VerifyHashedPassword(authName, hash, password) != PasswordVerificationResult.Failed,
            isRight => then(isRight ? OwnerOf(authName) : 0));
    }

    /// <summary>Hands <paramref name="then"/> a new account's player, or 0 for a taken name or unfit credentials.</summary>
    public SlowWork Register(string authName, string password, Func<int, object> then) => SlowWork.Of(
        () => hasher.HashPassword(authName, password),
        hash =>
        {
            if (!IsFit(authName) || !IsFit(password) || OwnerOf(authName) != 0)
                return then(0);

            var playerId = accounts.Create(authName).Id;
            database.Execute("INSERT INTO logins VALUES (@authName, @hash, @playerId)", new { authName, hash, playerId });
            return then(playerId);
        });

    /// <summary>Lets every sign-in of one player open the other's account from now on.</summary>
    public void Redirect(int fromId, int toId) =>
        database.Execute("UPDATE logins SET playerId = @toId WHERE playerId = @fromId", new { fromId, toId });

    /// <summary>Whether an account can be opened with this name, by whatever password.</summary>
    public bool Knows(string authName) => OwnerOf(authName) != 0;

    private int OwnerOf(string authName) =>
        database.Find<int>("SELECT playerId FROM logins WHERE authName = @authName", new { authName });

    private static bool IsFit(string text) => !string.IsNullOrWhiteSpace(text) && text.Length <= MaxLength;
}
