/*
 * Loads a single portrait from markup on a headless host, without server or client, and hands it
 * Player records through InitWithPlayer. The tests then read the sprites, texts and fill it shows,
 * and change a record afterwards to see whether the portrait follows. A fresh host and portrait
 * are built for each test and disposed after it.
 */
using Kelvaro.Shared;
using QZEngine.Testing;

namespace Kelvaro.Tests.Menu;

/// <summary>What a portrait makes of a player's record.</summary>
public sealed class PortraitTests : IDisposable
{
    private readonly HeadlessHost host = new([typeof(Language).Assembly]);
    private readonly PlayerPortraitController portrait;

    public PortraitTests()
    {
        // A language is chosen before loading because the computer's name is taken from the
        // language texts.
        Language.Select();
        portrait = host.Load("""
            <SafeCanvas>
              <Portrait nameLabel="#Name" eloLabel="#Rating" xpFill="#Experience/Fill" />
              <Caption name="Name" /><Caption name="Rating" /><ProgressBar name="Experience" />
            </SafeCanvas>
            """).GetInChildren<PlayerPortraitController>()!;
    }

    private (string, string) Pictures => (portrait.avatarImage!.Sprite!.Name, portrait.frameImage!.Sprite!.Name);

    /// <summary>
    /// Only the first row names a valid pair. Negative and too large numbers must still end in a
    /// picture instead of an error or an empty sprite.
    /// </summary>
    [Theory]
    [InlineData(2, 1, "avatars/knight", "frames/silver")]
    [InlineData(-1, -3, "avatars/merchant", "frames/wood")]
    [InlineData(54, 3, "avatars/default", "frames/wood")]
    public void Any_avatar_and_frame_number_gives_a_picture(int avatar, int frame, string avatarShown, string frameShown)
    {
        portrait.InitWithPlayer(new() { playerId = 37, avatarPicture = avatar, avatarPictureFrame = frame, isFilled = true });

        Assert.Equal((avatarShown, frameShown), Pictures);
    }

    [Fact]
    public void It_follows_its_latest_player_until_it_is_frozen()
    {
        var former = new Player { playerId = 4, isFilled = true };
        var ada = new Player { playerId = 5, name = "<b>Ada</b>", elo = 1234.5f, level = 3, isFilled = true };
        portrait.InitWithPlayer(former);
        portrait.InitWithPlayer(ada);
        Assert.Equal("<b>Ada</b>", portrait.nameObject!.PlainText);
        Assert.Equal(("1234", "3"), (portrait.eloObject!.Text, portrait.levelObject!.Text));
        // Taking on a new record must detach the portrait from the old one, or later changes to
        // the old player would still reach it.
        Assert.Equal(0, former.GetAmountOfObservers());

        // Halves round to the even number: 1234.5 was shown as 1234, while 1235.5 becomes 1236.
        // The change to 900 comes after Freeze and must not show.
        ada.elo = 1235.5f;
        // Halfway between the thresholds of levels 3 and 4, hence the fill of 0.5.
        ada.xp = (Balancing.GetXpForLevel(3) + Balancing.GetXpForLevel(4)) / 2;
        portrait.Freeze();
        ada.elo = 900;

        Assert.Equal("1236", portrait.eloObject.Text);
        Assert.Equal(0.5, portrait.levelFillPercent!.FillAmount, 0.02);
    }

    [Fact]
    public void The_computer_gets_its_looks_from_the_record_of_its_opponent()
    {
        // A blank record seeds with 0, whose draws are 1559595546, 1755192844 and 1649316166.
        portrait.playerId = -5;
        portrait.InitWithPlayer(new Player { playerId = 5, name = "Ada", avatarPictureFrame = 2, isFilled = true });

        // The second draw picks the name: 1755192844 % 7 is 6, so the text is AiPlayer_6. The
        // opponent's own name and frame are not taken over.
        Assert.Equal(("-4", Language.txt[$"AiPlayer_{1755192844 % 7}"]), (portrait.eloObject!.Text, portrait.nameObject!.Text));
        Assert.Equal(("avatars/berserker", "frames/wood"), Pictures);

        // A real player must replace the negative id set above, or the portrait would go on
        // showing the computer.
        portrait.InitWithPlayer(new Player { playerId = 6, name = "Bob", isFilled = true });
        Assert.Equal((6, "Bob"), (portrait.playerId, portrait.nameObject.Text));
    }

    /// <summary>
    /// The position in the template list has to equal the emoji's type, from 0 to 18, so reordering
    /// the templates breaks this.
    /// </summary>
    [Fact]
    public void Each_emoji_is_listed_under_its_own_number() => Assert.Equal(
        Enumerable.Range(0, 19),
        Scenes.Config<TemplateCfg>("Emojis").templates.Select(emoji => emoji.Require<EmojiController>().type));

    public void Dispose() => host.Dispose();
}
