namespace QZFramework.Shared;

/// <summary>One player's result in a contest.</summary>
public sealed class ContestPlayerScoreDTO : IClientDTO
{
    public int id;
    public int contestId;
    public int playerId;
    public int wins;
    public int losses;

    public string GetId() => id.ToId();
}
