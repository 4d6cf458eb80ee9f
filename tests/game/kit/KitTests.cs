/*
 * Loads a page that uses the interface kit's templates in a headless host and checks that captions
 * fit in each tested language and that the popup opens, covers the page and closes. ShowGallery
 * selects the language and loads the page, so a test sets the device language and screen size
 * before calling it. Both tests then drive the page by object names and visible texts, which have
 * to match the markup.
 */
using QZEngine.Testing;

namespace Kelvaro.Tests.Kit;

/// <summary>Every template of the interface kit, on one page.</summary>
public sealed class KitTests : IDisposable
{
    /// <summary>
    /// Several controls share one handler that activates Link: the header's back button, the search
    /// field on submit, the list row and the Last button. The popup starts inactive. The names
    /// given here are what the tests click, so renaming one breaks them.
    /// </summary>
    private const string Gallery = """
        <Object name="Gallery"><Canvas /><CanvasScaler /><Image sprite="ui/backdrop" fit="cover" />
          <PageHeader key="Settings.Title" onBack="#Link.SetActive(true)">
            <Chip text="1250" /><IconButton icon="bell" size="52"><Badge text="12" /></IconButton>
          </PageHeader>
          <Column inset="12 96 12 12">
            <TabBar>
              <Tab key="Community.Ranking" isOn="true" /><Tab key="Community.Tagged" /><Tab key="Community.Clan" />
            </TabBar>
            <Panel>
              <Row>
                <Caption key="SortBy" look="Heading" /><Spacer /><DropdownField name="Sort" options="Name Level Rating" />
              </Row>
              <TextField name="Search" key="Login.Name" icon="search" onSubmit="#Link.SetActive(true)" />
              <SliderBar value="0.6" /><Divider /><ProgressBar value="0.35" text="35 / 100" />
            </Panel>
            <Row even="true">
              <TextButton key="Community.ChallengeButton" icon="swords" />
              <TextButton key="Settings.FightAgainsAI" look="blue" />
              <TextButton key="Settings.Logout" look="red"><Button interactable="false" /></TextButton>
            </Row>
            <Row align="center">
              <TextButton key="Button.More" look="brown" size="0 48" />
              <TextButton text="200" icon="shard" look="gold" size="0 48" />
              <IconButton icon="plus" look="green" /><IconButton icon="chat" look="blue"><Badge text="3" /></IconButton>
            </Row>
            <ScrollList padding="0 0 14 0">
              <ToggleRow name="Music" key="Settings.Music" icon="music" isOn="true" />
              <ToggleRow key="Settings.MatchAgainstAiTitle" detailKey="Settings.MatchAgainstAiDescription" icon="computer" />
              <ListRow look="row-highlight" onClick="#Link.SetActive(true)">
                <Caption text="1" look="Number" size="30 0" /><Caption text="Maelis" look="Heading" /><Spacer />
                <Chip icon="rating" text="1840" />
              </ListRow>
              <EmptyNotice key="Settings.LinkLogins.AccountNotFound" icon="people" />
              <TextButton name="Last" key="Button.Open" onClick="#Link.SetActive(true)" />
            </ScrollList>
          </Column>
          <Popup name="Link" key="Settings.LinkLogins.ConfirmTitle" onClose="#Link.SetActive(false)" active="false">
            <Caption key="Settings.LinkLogins.Description" />
            <TextField name="Password" key="Login.Password" icon="key" masked="true" />
            <Row even="true"><TextButton key="Button.Decline" look="brown" /><TextButton key="Button.Accept" /></Row>
          </Popup>
        </Object>
        """;

    /// <summary>
    /// The test framework creates a new instance of the class for each case, so no language, screen
    /// size or open popup carries over, and Dispose ends the host after it.
    /// </summary>
    private readonly HeadlessHost host = new([typeof(Language).Assembly]);

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("en", 568)]
    [InlineData("de", 520)]
    [InlineData("fr", 520)]
    public void Captions_fit_in_every_language(string language, int width)
    {
        host.Device.Language = language;
        host.Stage.Screen.Resize(width, 1000);
        ShowGallery();
        // Opens the dropdown, so that its options are on the page too when the texts are checked.
        host.Click("Sort");
        host.Step();
        host.Screenshot($"screenshots/kit-{language}.png");
        Assert.Empty(host.TextProblems());

        // Choosing an option closes the list, which would otherwise be in the way. Back then opens
        // the popup, whose own captions get a second check.
        host.ClickText("Level");
        host.Click("Back");
        host.TypeInto("Password", "secret");
        host.Screenshot($"screenshots/kit-{language}-popup.png");
        Assert.Empty(host.TextProblems());
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_popup_covers_the_page_until_its_cross_or_veil_is_clicked()
    {
        ShowGallery();
        // Last is the final entry of the scrolling list, so it has to be scrolled into view before
        // it can be clicked.
        host.Click(host.ScrollTo(host.Find("Last")));
        var popup = host.Find("Link");
        // The host refuses to click what lies beneath something else and says so in the exception,
        // which proves that the veil really blocks the page.
        Assert.Contains("covered", Assert.Throws<InvalidOperationException>(() => host.ClickText("Tagged")).Message);

        // A click inside the window must leave the popup open; if it closed, the cross could not
        // be clicked on the next line.
        host.Click("Window");
        host.Click("Link/Close");
        Assert.False(popup.Active);

        host.TypeInto("Search", "Maelis");
        host.PressKeys(Key.Enter);
        Assert.True(popup.Active);
        // A point in the corner of the page, outside the window, so the click lands on the veil.
        host.ClickAt(new Vector2(10, 10));
        Assert.False(popup.Active);
    }

    private void ShowGallery()
    {
        // Runs before the page is loaded, so that the keys in the markup are resolved in the
        // language set on the device.
        Language.Select();
        host.Load(Gallery);
        host.Step(2);
    }
}
