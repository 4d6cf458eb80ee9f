using System.Text.Json;

namespace Kelvaro.Server;

/// <summary>Loads and stores accounts, and tells the clients that know one when it changes.</summary>
public sealed class Accounts(Database database, Clients clients)
{
    private const int StartingAvatars = 16;

    public Account this[int playerId] => Find(playerId) ?? throw new Refusal("UnknownPlayer");

    public Account? Find(int playerId) =>
        database.Find<string>("SELECT account FROM players WHERE id = @playerId", new { playerId }) is { } json
            ? JsonSerializer.Deserialize<Account>(json)
            : null;

    /// <summary>The id of the player with that name, in whichever case it is written.</summary>
    public int? FindByName(string name) =>
        database.Find<int?>("SELECT id FROM players WHERE nameKey = @key", new { key = KeyOf(name) });

    /// <summary>Refuses unless <paramref name="otherId"/> is someone whom the player can tag, write to or challenge.</summary>
    public void RequireOther(int playerId, int otherId) =>
        Refusal.Unless(otherId != playerId && Find(otherId) is { IsRetired: false }, "UnknownPlayer");

    public Account Create(string authName)
    {
        var id = database.Find<int?>("SELECT max(id) + 1 FROM players") ?? Tuning.FirstPlayerId;
        var account = new Account { Id = id, AuthName = authName, Avatar = id % StartingAvatars };
        Save(account);
        return account;
    }

    public void Change(int playerId, Action<Account> change)
    {
        var account = this[playerId];
        change(account);
        Save(account);
    }

    public void Save(Account account)
    {
        var nameKey = account is { IsRetired: false, Name.Length: > 0 } ? KeyOf(account.Name) : null;
        database.Execute(
            """
            INSERT INTO players VALUES (@Id, @nameKey, @Elo, @json)
            ON CONFLICT (id) DO UPDATE SET nameKey = @nameKey, elo = @Elo, account = @json
            """,
            new { account.Id, nameKey, account.Elo, json = JsonSerializer.Serialize(account) });
        clients.Publish($"Player:{account.Id}", viewer => Parcel.Of(account.ToRecord(viewer.PlayerId)));
    }

    private static string KeyOf(string name) => name.Trim().ToUpperInvariant();
}
