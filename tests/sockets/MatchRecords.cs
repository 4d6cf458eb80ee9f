using Kelvaro.Shared;
using QZFramework.Shared;

namespace Kelvaro.Server.Testing;

/// <summary>What a player without a board needs to read from a match record.</summary>
public static class MatchRecords
{
    /// <summary>The first value of the state text's second section.</summary>
    public static Game.Phase Phase(this MatchDTO match) =>
        Enum.Parse<Game.Phase>(match.currentState!.Split('#')[1].Split(',')[0]);
}
