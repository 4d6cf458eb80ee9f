using Kelvaro;

namespace QZFramework.Shared;

/// <summary>A match: its seats, its clock and its state text. Times are seconds since 1970, UTC.</summary>
public sealed class MatchDTO : IClientDTO
{
    public int id;
    public int activePlayerId;
    public int messageSerialNumber;
    public List<int>? playerIds;
    public List<float>? timeAccount;
    public int movePlayerId;
    public double moveStarted;
    public double matchStartTime;
    public double moveTimer;
    public double currentTime;
    public bool isEnded;
    public string? initialState;
    public string? currentState;
    public int nextStateId;
    public List<Match.MatchType>? matchTypeForPlayer;
    public List<int>? skippedTurnStreak;
    public int winnerPlayerId;

    public string GetId() => id.ToId();
}
