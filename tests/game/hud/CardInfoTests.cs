/*
 * Tests the note that describes a clicked card during a match: which card it tells of, what closes
 * it, and where it may lie. Each test starts a match through HudTest, skips to a phase that fixes
 * who has to decide, and then acts by clicks or by zooming cards directly.
 */
using Kelvaro.Shared;

namespace Kelvaro.Tests.Hud;

public sealed class CardInfoTests : HudTest
{
    private CardInfoController Note => Table.Board.cardInfoController;

    [Fact]
    public async Task The_note_follows_the_clicks_and_closes_on_the_same_card_on_itself_or_with_the_phase()
    {
        await StartAsync();
        SkipTo(Game.Phase.Recruitment1, Bob.Id);
        Table.Settle();
        var offer = Table.Board.allCards.FindAll(card => card.position == Game.Position.Offer);

        Table.Click(offer[0]);
        Table.Click(offer[1]);
        Assert.Equal(Language.txt[$"Description_{offer[1].cardTypeId}"], TextOf("CardInfo/CardDescription"));
        Assert.Equal((true, false), (Note.arrowLeft.SceneObject.Active, Note.arrowRight.SceneObject.Active));

        foreach (var close in (Action[])
            [() => Table.Click(offer[1]), () => Ada.Click("CardInfo"), () => Ada.PressKeys(Key.Escape),
                () => SkipTo(Game.Phase.Deployment, Bob.Id)])
        {
            // In the first round the note is already open for offer[1], and another click would
            // close it; later rounds find it closed and open it again.
            if (!Note.IsLive)
                Table.Click(offer[1]);
            Assert.True(Note.IsLive);
            close();
            Assert.False(Note.IsLive);
        }
    }

    [Fact]
    public async Task Letting_go_of_a_card_on_offer_closes_its_note_and_choosing_it_again_opens_it()
    {
        await StartAsync();
        SkipTo(Game.Phase.Recruitment1, Ada.Id);
        Table.Settle();
        var card = FirstOffer;

        // With readFirst the note is closed before the second click on the card, which must still
        // let go of the card instead of opening the note again.
        foreach (bool readFirst in (bool[])[false, true])
        {
            Table.Click(card);
            Table.Settle();
            Assert.Equal((card, card), (Table.Board.selectedCard, Note.currentlyShowingForCard));
            if (readFirst)
                Ada.Click("CardInfo");

            Table.Click(card);
            Table.Settle();
            Assert.Equal((null, false), (Table.Board.selectedCard, Note.IsLive));
        }
    }

    [Theory, InlineData(568, 1000), InlineData(360, 800), InlineData(1280, 720)]
    public async Task The_note_stays_on_the_screen_and_never_hides_its_card_or_keeps_a_click_from_a_choice(int width, int height)
    {
        await StartAsync("de", window: (width, height), onlyCard: Illusionist);
        foreach (var phase in (Game.Phase[])[Game.Phase.Recruitment1, Game.Phase.Deployment, Game.Phase.DeploymentCardAction])
        {
            Table.SkipTo(referee => referee.Turn > 6 && Table.Phase == phase && Table.MustDecide);
            Table.Settle();
            // Both branches are lazy queries, evaluated anew at each use, so the check in the
            // inner loop sees the choices as they are after the zoom.
            var choices = phase == Game.Phase.Deployment
                ? Table.Board.lanes.Select(lane => lane.nextCardMarkerBottom.Transform)
                : Table.Board.allCards.Where(card => card.orangeBorderActive).Select(card => card.face);
            Assert.NotEmpty(choices);

            var onTable = Table.Board.allCards.Where(card => card.position is Game.Position.Lane or Game.Position.Offer);
            foreach (var card in onTable)
            {
                Table.Board.ZoomCard(card);
                Ada.Step();
                var note = Note.Transform.ScreenRect();
                Assert.True(note.X >= 0 && note.Right <= width && !note.Overlaps(card.face.ScreenRect()), $"{card}: {note}");
                // At the spot of each choice the pointer must find nothing on top, or the note
                // would take the click.
                Assert.All(choices, choice => Assert.Null(Ada.Stage.Pointer.TopmostAt(choice.ToScreen())));
            }
        }
    }
}
