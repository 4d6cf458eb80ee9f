using Kelvaro.Shared;

namespace Kelvaro;

/// <summary>What the <see cref="PhaseBar"/> shows in some phases. Panels with more than fixed texts derive from it.</summary>
public class PhasePanel : Component
{
    public List<Game.Phase> phases = [];

    /// <summary>Not only for the active player, but for the opponent and for watchers too.</summary>
    public bool isForEveryone;

    /// <summary>Runs in every frame while the panel is shown.</summary>
    public virtual void Refresh(Game game)
    {
    }
}
