namespace QZFramework.Shared;

/// <summary>One player's result in a timed challenge.</summary>
public sealed class ChallengePlayerScoreDTO : IClientDTO
{
    public int id;
    public int challengeId;
    public int playerId;
    public int wins;
    public int losses;

    public string GetId() => id.ToId();
}
