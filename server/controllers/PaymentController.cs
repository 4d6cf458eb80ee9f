using Kelvaro.Shared;

namespace Kelvaro.Server;

/// <summary>The shop. Shards come from play and from promotional codes; nothing is sold for money.</summary>
internal sealed class PaymentController(Accounts accounts, Boosts boosts, ServerConfiguration configuration)
{
    public bool ShouldEnablePayment(Session session) => true;

    public int ActivateOption(Session session, PaymentOption.Type optionType)
    {
        boosts.Activate(session.PlayerId, optionType);
        return 1;
    }

    /// <summary>The shards granted; 0 for a code that is unknown or that this player has used.</summary>
    public int UsePromoCode(Session session, string codeString)
    {
        var code = codeString.Trim().ToUpperInvariant();
        var account = accounts[session.PlayerId];
        if (!configuration.PromoCodes.TryGetValue(code, out var shards) || !account.UsedPromoCodes.Add(code))
            return 0;

        account.Shards = checked(account.Shards + shards);
        accounts.Save(account);
        return shards;
    }

    /// <summary>This server cannot ask the outside service about a token, so it has no use for one and keeps none.</summary>
    public void RegisterOxelToken(Session session, int part, string token, int isLast)
    {
    }

    public void connectToOxel(Session session) => throw new Refusal("LinkNotVerified");
}
