namespace QZFramework.Shared;

/// <summary>A boost that a player has activated in the shop.</summary>
public sealed class PlayerActiveBoostDTO : IClientDTO
{
    public int id;
    public int playerId;
    public int paymentOptionType;
    public int activeUntil;
    public int activatedToday;

    public string GetId() => id.ToId();
}
