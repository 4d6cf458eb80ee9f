namespace Kelvaro.Server;

/// <summary>Joins two accounts: one is kept as it is, the other is retired, and the sign-ins of both open the first.</summary>
public sealed class AccountLinker(Accounts accounts, Logins logins, Tags tags, Clients clients)
{
    public void Join(int keptId, int retiredId)
    {
        Refusal.Unless(keptId != retiredId, "SameAccount");
        Refusal.Unless(accounts[keptId].OpenMatchId == 0 && accounts[retiredId].OpenMatchId == 0, "AlreadyInMatch");

        logins.Redirect(retiredId, keptId);
        accounts.Change(retiredId, account => account.IsRetired = true);
        tags.Forget(retiredId);
        clients.Of(retiredId).ToList().ForEach(clients.SignOut);
    }
}
