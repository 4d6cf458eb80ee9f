/*
 * Tests the full-screen card viewer by itself, with stories, exchanges and the texts of the whole
 * catalogue. Open loads a scene made for the viewer and fills the ada and viewer fields, so it has
 * to come first in each test; CardOf then supplies the cards to show.
 */
using Kelvaro.Shared;

namespace Kelvaro.Tests.Hud;

public sealed class CardViewerTests : ClientTest
{
    private const int Merchant = 2;
    private const int Knight = 52;

    private TestClient ada = null!;
    private FullScreenCardController viewer = null!;

    [Fact]
    public void A_story_comes_before_the_description_and_the_close_callback_may_tell_the_next()
    {
        Open();
        int[] stories = [.. CardCatalogue.Ids.Where(id => Language.txt.ContainsKey($"LoreText_{id}")).Take(2)];
        // The callback opens the viewer again from within its own closing, so the close must not
        // hide what the callback has just shown. The second story has no callback, and after it
        // the viewer stays closed.
        viewer.ShowForCardWithLore(CardOf(stories[0]), () => viewer.ShowForCardWithLore(CardOf(stories[1])));

        foreach (int id in stories)
        {
            // Lets the reveal run out, since the story text is read after it.
            ada.Advance(2.1);
            Assert.Equal(Language.txt[$"LoreText_{id}"], viewer.descriptionText.Text);
            Assert.False(viewer.activationPhaseText.IsLive);
            ada.ClickText("More");
            Assert.Equal(Language.txt[$"Description_{id}"], viewer.descriptionText.Text);
            ada.ClickText("Ok");
        }

        Assert.False(viewer.IsLive);
    }

    [Fact]
    public void An_exchange_shows_both_cards_and_a_locked_card_nothing_to_click()
    {
        Open();
        int presses = 0;
        viewer.ShowForCard(CardOf(Merchant), CardOf(Knight));
        viewer.buttonCallback = () => presses++;
        Assert.Equal((Merchant, Knight), (viewer.thisCardForExchange.cardTypeId, viewer.otherCardForExchange.cardTypeId));
        Assert.Equal(("Income", Color.Parse("#1C6939")), (viewer.activationPhaseText.Text, viewer.activationPhaseWrapper.Color));
        ada.Step();
        ada.Click("TestViewer/Choose");
        Assert.Equal((1, false), (presses, viewer.IsLive));

        viewer.ShowForCard(CardOf(Knight), CardOf(Merchant), disableInteractions: true);
        Assert.False(viewer.selectButton.Active || viewer.exchangeCardWrapper.Active || viewer.activationPhaseText.IsLive);
        // Escape closes the locked view without a press being counted: the 1 comes from Choose
        // above.
        ada.PressKeys(Key.Escape);
        Assert.Equal((1, false), (presses, viewer.IsLive));
    }

    [Theory, MemberData(nameof(Languages))]
    public void Tour_of_the_viewer_with_every_card(string language)
    {
        Open(language);
        viewer.ShowForCard(CardOf(31), CardOf(Knight));
        ada.Look("card-viewer-exchange");
        viewer.ShowForCardWithLore(CardOf(22));
        ada.Look("card-viewer-reveal", afterSeconds: 0.3);
        ada.Look("card-viewer-story", afterSeconds: 2);

        foreach (int id in CardCatalogue.Ids)
        {
            // Leaves the story mode that ShowForCardWithLore was just used for, so that each card
            // is checked with its plain description.
            viewer.storyMode = false;
            viewer.ShowForCard(CardOf(id));
            ada.Step();
            Assert.Empty(ada.TextProblems());
        }
    }

    private static Card CardOf(int typeId) => new() { cardAction = CardCatalogue.Create(typeId)! };

    private void Open(string language = "en")
    {
        ada = World.Join("Ada", language);
        ada.Load("""<Scene><SafeCanvas><CardViewer name="TestViewer" /></SafeCanvas></Scene>""");
        // The scene just loaded is taken from the end of the roots, and inactive objects are
        // included because nothing has been shown yet.
        viewer = ada.Stage.Roots[^1].GetInChildren<FullScreenCardController>(includeInactive: true)!;
    }
}
