/*
 * Loads a small shell from markup and checks that children declared inactive are shown and hidden
 * by their Visibility conditions as GameStateController.view changes.
 */
using QZEngine.Testing;

namespace Kelvaro.Tests.Shell;

/// <summary>The shell alone on a stage, with something of its own to bind and no server.</summary>
public sealed class StartUpTests : IDisposable
{
    private readonly HeadlessHost host = new(KelvaroClient.Assemblies);

    public void Dispose() => host.Dispose();

    [Fact]
    public void What_the_shell_holds_hidden_can_show_itself_from_the_start()
    {
        var shell = host.Load("""
            <Object name="Shell"><GameStateController />
              <Object name="Waiting" active="false"><Visibility when="view == None" /></Object>
              <Object name="Playing" active="false"><Visibility when="view == Game" /></Object>
            </Object>
            """);

        // Taken before the first frame: "Waiting" must already be active, as the view starts at
        // None. The second look follows the change of view directly, with no frame between.
        List<bool[]> seen = [[.. shell.Children.Select(child => child.Active)]];
        host.Step();
        shell.Require<GameStateController>().view = GameStateController.View.Game;
        seen.Add([.. shell.Children.Select(child => child.Active)]);

        Assert.Equal([[true, false], [false, true]], seen);
        Assert.Empty(host.Errors);
    }
}
