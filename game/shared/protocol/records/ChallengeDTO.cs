/*
 * Holds one challenge as plain fields; GetId makes its key from id alone.
 */
namespace QZFramework.Shared;

/// <summary>A timed challenge.</summary>
public sealed class ChallengeDTO : IClientDTO
{
    public int id;
    public int startTimestamp;
    public int endTimestamp;
    public string? title;

    public string GetId() => id.ToId();
}
