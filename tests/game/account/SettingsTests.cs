/*
 * Goes through the settings popup: the switches, the language, the ways into a match and signing
 * out. The tests act through the client and then look at the scene, at the account on the server
 * or at the requests that were sent. What is stored on the device matters too, as one test
 * restarts the client to see whether it signs in by itself.
 */
using static Kelvaro.GameStateController;

namespace Kelvaro.Tests.Account;

public sealed class SettingsTests : AccountTest
{
    [Fact]
    public void Each_switch_changes_its_own_setting_and_flips_when_the_server_agrees()
    {
        var ada = World.Join("Ada", "de");
        Press(ada, "OpenSettings");
        Assert.Equal("V1", TextOf(ada, "SettingsPopup/Version"));

        // The names of the enum values are also the names of the boxes in the scene, so a new
        // value needs a box of the same name.
        foreach (var setting in Enum.GetValues<Settings.Type>())
        {
            var box = ada.Find($"SettingsPopup/{setting}").Require<ToggleBoxController>();
            ada.Advance(0.2);
            // Clicked directly, without a Sync, to catch the moment before the server answers: the
            // sound plays at once, but the picture still shows the old state.
            box.OnClick();
            Assert.Equal("ui/toggle-on", box.image.Sprite!.Name);
            Assert.Equal("button-off", ada.Audio.Played[^1].Name);
            ada.Sync();
            Assert.Equal("ui/toggle-off", box.image.Sprite.Name);
            // Single also proves that no other setting was touched. It holds in the next round
            // only because the switch is turned back on below.
            Assert.Equal((int)setting, (int)Server.Use(backend => backend.Accounts[ada.Id].SettingsOff.Single()));

            Press(ada, $"SettingsPopup/{setting}");
            Assert.Equal("ui/toggle-on", box.image.Sprite.Name);
        }
    }

    /// <summary>
    /// French has a translation that can be switched off. English has nothing to switch away from,
    /// and Italian has no translation.
    /// </summary>
    [Theory]
    [InlineData("fr", true)]
    [InlineData("en", false)]
    [InlineData("it", false)]
    public void The_language_switch_needs_a_translation_to_switch_off(string language, bool isOffered)
    {
        var ada = World.Join("Ada", language);

        Press(ada, "OpenSettings");

        Assert.Equal(isOffered, IsShown(ada, "SettingsPopup/Language"));
    }

    [Theory]
    [InlineData("de", "Deutsch", "English")]
    [InlineData("fr", "française", "English")]
    public void The_language_switch_names_the_language_it_gives(string language, string localized, string english)
    {
        var ada = World.Join("Ada", language);
        Press(ada, "OpenSettings");
        Assert.Equal(localized, TextOf(ada, "LanguageInUse"));

        // The first press leads to English and the second back to the player's language, so the
        // switch works both ways.
        Press(ada, "SettingsPopup/Language");
        Assert.Equal(english, TextOf(ada, "LanguageInUse"));
        Press(ada, "SettingsPopup/Language");
        Assert.Equal(localized, TextOf(ada, "LanguageInUse"));
    }

    /// <summary>
    /// The number is how many matches the server is asked to start: none for the tutorial, one for
    /// practice against the AI.
    /// </summary>
    [Theory]
    [InlineData("ReplayTutorial", 0)]
    [InlineData("FightAgainstAI", 1)]
    public void The_tutorial_and_practice_start_from_here(string button, int serverMatches)
    {
        var ada = World.Join("Ada");
        Press(ada, "OpenSettings");
        // Looked up while it is open, so that its state can still be read once the game view has
        // replaced the menu.
        var popup = ada.Find("SettingsPopup");

        Press(ada, button);
        ada.WaitFor(View.Game);

        Assert.Equal(serverMatches, ada.Requests("StartHotSeat").Count);
        Assert.False(popup.Active);
    }

    [Fact]
    public void After_signing_out_the_next_launch_waits_for_the_player()
    {
        var ada = World.Join("Ada");

        Press(ada, "OpenSettings", "Logout");
        ada.Advance(1);
        Assert.Equal(View.Login, ada.View);

        ada = ada.Restart();
        // Gives an automatic sign-in the time to happen. Without the sign-out a restarted client
        // reaches the main menu by itself, so the absence of a Login request is what counts.
        ada.Advance(1);
        Assert.Equal(View.Login, ada.View);
        Assert.Empty(ada.Requests("Login"));
    }
}
