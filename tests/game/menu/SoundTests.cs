/*
 * Asks the sound player for sounds directly or by clicking controls, and reads which voices the
 * client's audio has started. Each test begins with JoinInSilence, which empties that record, so
 * only sounds made by the test itself are compared.
 */
using Sound = Kelvaro.SoundHelper.Sound;

namespace Kelvaro.Tests.Menu;

/// <summary>The player of short sounds, and the controls that use it.</summary>
public sealed class SoundTests : MenuWorld
{
    [Fact]
    public void Each_sound_has_its_own_clip_and_a_burst_plays_it_once()
    {
        var ada = JoinInSilence();

        // No frame runs between the 50 requests for a sound, so they all fall within its pause and
        // only the first may be heard.
        foreach (var sound in Enum.GetValues<Sound>().SelectMany(sound => Enumerable.Repeat(sound, 50)))
            SoundHelperMaster.instance!.DoPlay(sound);

        var expected = Enum.GetNames<Sound>().Select(name => name is nameof(Sound.MoveCoin) ? "coin" : name);
        // Keeps only letters, so the clip castle-won matches the enum name CastleWon when case is
        // ignored. MoveCoin is the exception, with a clip named coin.
        var heard = Heard(ada).Select(clip => string.Concat(clip.Where(char.IsLetter)));
        Assert.Equal(expected, heard, StringComparer.OrdinalIgnoreCase);
        Assert.All(ada.Audio.Played, voice => Assert.InRange(voice.Pitch, 0.9f, 1.1f));
    }

    [Fact]
    public void A_sound_may_come_again_after_a_tenth_of_a_second_without_cutting_off_one_that_still_plays()
    {
        var ada = JoinInSilence();

        // Looping keeps the first voice running, so two playing voices show that the second did
        // not replace it.
        SoundHelperMaster.instance!.DoPlay(Sound.Income, loop: true);
        ada.Advance(0.11);
        SoundHelperMaster.instance.DoPlay(Sound.Income, loop: true);

        Assert.Equal([true, true], ada.Audio.Played.Select(voice => voice.IsPlaying));
    }

    [Fact]
    public void A_sound_refused_while_sound_is_off_does_not_hold_back_the_next()
    {
        var ada = JoinInSilence();

        Switch(ada, Settings.Type.Sound, isOn: false);
        // The refused request must not start the pause, or the one right after it would be
        // swallowed too.
        SoundHelperMaster.instance!.DoPlay(Sound.CastleWon);
        Switch(ada, Settings.Type.Sound, isOn: true);
        SoundHelperMaster.instance.DoPlay(Sound.CastleWon);

        Assert.Equal(["castle-won"], Heard(ada));
    }

    [Fact]
    public void Controls_sound_when_they_are_clicked_unless_sound_is_switched_off()
    {
        var ada = JoinInSilence();
        var canvas = ada.Load("""<SafeCanvas order="99"><ToggleRow name="Try" size="300 60" /></SafeCanvas>""");
        ada.Step();

        // Setting the value in code is silent, so the first click turns the toggle off and
        // button-off is heard first.
        canvas.GetInChildren<Toggle>()!.IsOn = true;
        ada.Click("Try");
        ada.Click("Try");
        ada.Click("Fight");
        Switch(ada, Settings.Type.Sound, isOn: false);
        ada.Click("CancelSearch");

        Assert.Equal(["button-off", "button-on", "button-fight"], Heard(ada));
    }

    private static IEnumerable<string> Heard(TestClient client) => client.Audio.Played.Select(voice => voice.Name);

    /// <summary>
    /// Joining may already start voices such as the menu music; they are cleared here.
    /// </summary>
    private TestClient JoinInSilence()
    {
        var ada = World.Join();
        ada.Audio.Played.Clear();
        return ada;
    }
}
