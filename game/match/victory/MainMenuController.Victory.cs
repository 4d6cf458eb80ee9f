namespace Kelvaro;

public sealed partial class MainMenuController
{
    /// <summary>For developers: shows the result of a made-up match.</summary>
    public void TestVictoryScreen() => VictoryScreenController.GameEnded(
        didWin: true, oldElo: 1000, oldXp: 222, eloGain: 30, xpGains: [0, 10, 1, 20, 3, 5],
        enemyOldElo: 980, enemyEloGain: -20, ownWonLanes: 2, enemyWonLanes: 1);
}
