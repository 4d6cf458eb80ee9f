using QZFramework;

namespace Kelvaro;

/// <summary>The shell of the client: it owns the signed-in player and the current match.</summary>
public sealed partial class GameStateController : ViewModel
{
    public static GameStateController instance => Published<GameStateController>.Required;

    /// <summary>The signed-in player; until there is one, a placeholder.</summary>
    [ObservableValue] public Player player { get; set => SetChild(ref field, value); } = new() { playerId = 1 };

    /// <summary>The current match. It stays set when the match is over.</summary>
    [ObservableValue] public Match? match { get; set => SetChild(ref field, value); }

    protected override void OnCreate()
    {
        if (Published<GameStateController>.Instance is not null)
            return;

        Published<GameStateController>.Instance = this;
        Config.gameNamespace = nameof(Kelvaro);
        Config.gameAssemblyType = typeof(GameStateController);
        base.OnCreate();
    }
}
