/*
 * Plays staged positions on the client's board and checks what is seen and heard as time advances.
 * StagedBoard describes a position, and OpenOn shows it and returns the board. The tests then send
 * what the server would, through ShowState, MoveCard and MoveCoin, and step the client's time to
 * look in the middle of an animation and after it. In a staged lane a negative number lays the
 * card face down.
 */
using System.Text.RegularExpressions;
using Kelvaro.Shared;
using static Kelvaro.Shared.Game;

namespace Kelvaro.Tests.Board;

public sealed class BoardDisplayTests : ClientTest
{
    /// <summary>
    /// The constants are the ids by which the staged boards and GetCardById know the cards. The
    /// expected sums rest on the strengths of these cards, such as 5 for the Knight.
    /// </summary>
    private const int Merchant = 2;
    private const int Fairy = 26;
    private const int Bishop = 50;
    private const int Knight = 52;
    private const int Squire = 54;
    private const int Watchman = 55;

    /// <summary>
    /// Joins on first use, so a test that needs a client with its own window never starts this one.
    /// </summary>
    private TestClient ada => field ??= World.Join();

    [Fact]
    public void A_burst_of_changes_to_the_match_is_read_once_shortly_after_the_last()
    {
        var board = new StagedBoard { Coins = 1 }.OpenOn(ada);
        List<int> seen = [];
        foreach (int coins in (int[])[2, 3, 4])
        {
            ada.Shell.match!.currentState = new StagedBoard { Coins = coins }.StateFor(ada.Id);
            ada.Shell.match.NotifyObservers();
            // Each change comes 0.08 seconds after the last and starts the wait anew. Counted from
            // the first change, the wait would have ended by the second or third look.
            ada.Advance(0.08);
            seen.Add(board.playerBottom.coinAmount);
        }

        // Now 0.13 seconds have passed since the last change, and the board goes from 1 straight
        // to 4 without showing 2 or 3.
        ada.Advance(0.05);
        Assert.Equal([1, 1, 1, 4], [.. seen, board.playerBottom.coinAmount]);
    }

    [Fact]
    public void The_servers_calls_leave_a_closed_board_alone()
    {
        var board = new StagedBoard { Offers = [Knight] }.OpenOn(ada);
        string state = board.Serialize();
        // Leaving the game view closes the board, and the three calls below must then change
        // nothing in its serialized state.
        ada.Shell.view = GameStateController.View.MainMenu;

        ShowState(new StagedBoard().StateFor(ada.Id));
        MoveCard(Knight, (int)Position.Player, ada.Id, 0, false, false, false);
        MoveCoin((int)Position.CoinSupply, 0, (int)Position.Player, ada.Id);

        Assert.Equal(state, board.Serialize());
    }

    [Fact]
    public void A_destroyed_card_shatters_where_it_lay_and_the_next_one_moves_up()
    {
        var board = new StagedBoard { Own = [[Squire, Knight, Watchman]], Pile = [1, 3, 4] }.OpenOn(ada);
        var (knight, watchman) = (board.GetCardById(Knight)!, board.GetCardById(Watchman)!);
        // Noted before the move, because both the shards and the card that moves up are expected
        // at this very place.
        var place = knight.Transform.Position;
        Assert.Equal(-3.3, watchman.Transform.LocalPosition.Y, 3);

        MoveCard(Knight, (int)Position.Deck, 0, 0, false, false, false);
        ada.Look("board-shatter", afterSeconds: 0.4);

        var shards = ada.Stage.Find<DestructionPieces>()!;
        Assert.Equal(place, shards.Transform.Position);
        // The pieces carry copies of the card's face, name included, while the card itself is
        // hidden.
        Assert.All(shards.Pieces, piece => Assert.Contains(piece.GetAllInChildren<Label>(), label => label.Text == "Knight"));
        Assert.False(knight.SceneObject.Active);
        Assert.Equal(place, watchman.Transform.Position);
        Assert.Contains(ada.Audio.Played, voice => voice.Name == "card-destroy");
        ada.Advance(2);
        Assert.False(shards.Exists());
    }

    [Fact]
    public void A_card_that_is_flipped_lifts_off_the_table_and_turns_over()
    {
        var knight = new StagedBoard { Own = [[Knight]] }.OpenOn(ada).GetCardById(Knight)!;

        MoveCard(Knight, (int)Position.Lane, 0, ada.Id, setFlipped: true, flippedValue: true, false);
        ada.Advance(0.2);
        // A negative depth is off the table, towards the viewer. The name is still visible at this
        // point, and it is gone once the card lies face down at depth 0.
        Assert.True(knight.Transform.Position.Z < -0.5);
        Assert.Contains("Knight", ada.VisibleTexts());

        ada.Advance(1);
        Assert.Equal(0, knight.Transform.Position.Z);
        Assert.DoesNotContain("Knight", ada.VisibleTexts());
        Assert.Equal("card-flip", ada.Audio.Played[^1].Name);
    }

    [Fact]
    public void A_card_in_a_menu_describes_its_type_and_reports_clicks()
    {
        // Builds a card from scene markup alone, without a match, so its text can come only from
        // the type it is given.
        ada.Load("""
            <Scene>
              <Object>
                <Canvas sortOrder="90" />
                <CardView name="Sample" type="2" description="true"><ClickAction /></CardView>
              </Object>
            </Scene>
            """);
        var sample = ada.Find("Sample");
        List<SceneObject> clicked = [];
        sample.Require<ClickAction>().callback = clicked.Add;

        ada.Click(sample);

        Assert.Equal([sample], clicked);
        Assert.StartsWith("<color=#216443>Income:</color> ", sample.Require<Card>().descriptionObjects[0].Text);
    }

    [Fact]
    public void Coins_fly_one_after_the_other_and_clink()
    {
        var board = new StagedBoard { Coins = 0 }.OpenOn(ada);
        ada.Audio.Played.Clear();
        // The calls come with no time between them, so the delay from one coin to the next is the
        // board's own doing.
        for (int coin = 0; coin < 3; coin++)
            MoveCoin((int)Position.CoinSupply, 0, (int)Position.Player, ada.Id);

        var purse = board.playerBottom.coinAnchor.Parent!.ScreenRect();
        // A coin has landed when its place on the screen lies inside the purse. Being listed among
        // the player's coins is not enough, as one still in flight may be listed too.
        int Landed() => board.playerBottom.coinObjects.Count(coin => purse.Contains(coin.Transform.ToScreen()));
        Assert.Equal(0, Landed());
        ada.Advance(0.32);
        Assert.Equal(1, Landed());
        // All three are in after 0.62 seconds, though the first took up to 0.32. Their flights
        // therefore overlap and do not wait for one another.
        ada.Advance(0.3);
        Assert.Equal(3, Landed());
        Assert.Equal(3, ada.Audio.Played.Count(voice => voice.Name.StartsWith("coin-", StringComparison.Ordinal)));
    }

    // The Fairy doubles the strongest card on each side. The Bishop has face-down cards counted instead.
    [Theory]
    [InlineData(new[] { Squire, Knight, -Watchman, Merchant }, new[] { 53 }, 5, "8", "1", "castle-won")]
    [InlineData(new[] { Squire, Knight, -Watchman, Merchant }, new[] { Fairy }, 6, "13", "8", "castle-won")]
    [InlineData(new[] { Squire, Knight, -Watchman, Merchant }, new[] { -1, Bishop, -3 }, 7, "1", "2", "castle-lost")]
    public void A_full_lane_is_counted_up_card_by_card_and_its_castle_goes_to_the_winner(
        int[] own, int[] enemy, int seconds, string ownSum, string enemySum, string sound)
    {
        // The staged match makes the report at the end of the count fail, so that error is
        // announced first.
        ada.ExpectError("GameEvent");
        var lane = new StagedBoard { Phase = Phase.Score, Own = [own], Enemy = [enemy] }.OpenOn(ada).allLanes[0];
        Assert.Equal("0", lane.sumPlayerBottom.label.Text);

        // Counting takes a second for each card and one more for the Fairy's effect: 4 and 1 cards
        // give 5, with the Fairy 6, and 4 and 3 give 7. Just before that the lane must still be
        // open and nothing reported.
        ada.Advance(seconds - 0.1);
        Assert.True(lane is { isOpen: true, blueGlow.Active: true });
        Assert.Empty(ada.Requests("GameEvent"));

        ada.Advance(1.2);
        // The face-up cards make 8, and doubling the Knight's 5 makes 13. With the Bishop only
        // face-down cards count, 1 each, so it is 1 against 2 and the castle is lost.
        Assert.Equal((ownSum, enemySum), (lane.sumPlayerBottom.label.Text, lane.sumPlayerTop.label.Text));
        Assert.Equal(sound == "castle-won" ? lane.bottomCastle : lane.topCastle, lane.castle.Sprite);
        Assert.Equal(own.Length + enemy.Length, lane.retiredCards.Count);
        Assert.DoesNotContain(lane.retiredCards, card => card.face.ScreenRect().Overlaps(lane.castle.Transform.ScreenRect()));
        Assert.Contains(ada.Audio.Played, voice => voice.Name == sound);
        // The log has one line for each card counted, so none was skipped or counted twice.
        Assert.Equal(
            own.Length + enemy.Length,
            Regex.Count(ada.LogText, @"^\d+ Resolving strength from \w+\(\d+\+-?\d+\)$", RegexOptions.Multiline));
        Assert.Equal(enemy.Contains(Fairy) ? 1 : 0, Regex.Count(ada.LogText, @"^\d+ ok, resolved ", RegexOptions.Multiline));
        Assert.Equal(GameEvents.AnimationOver, Assert.Single(ada.Requests("GameEvent"))[1].To<string>());
    }

    [Fact]
    public void A_resolution_that_is_taken_back_leaves_the_lane_open()
    {
        var position = new StagedBoard { Phase = Phase.Score, Own = [[Squire, Knight, Watchman, Fairy]] };
        var board = position.OpenOn(ada);
        // Stops in the middle of the count, with four cards to go through at a second each.
        ada.Advance(2.5);

        // Shows the same cards in an earlier phase, which has to cancel the count that is still
        // running.
        ShowState((position with { Phase = Phase.Recruitment1 }).StateFor(ada.Id));
        // Longer than the rest of the count would take, so a step that was not cancelled would
        // show.
        ada.Advance(5);

        Assert.True(board.allLanes[0] is { isOpen: true, blueGlow.Active: false, sumPlayerBottom.label.Text: "20" });
        // The Knight shows its own 5 and not the 10 that the Fairy's doubling would give it.
        Assert.Equal("5", board.GetCardById(Knight)!.strengthObjects[0].Text);
    }

    [Theory]
    [InlineData(568, 1000)]
    [InlineData(420, 900)]
    [InlineData(1280, 720)]
    public void The_camera_follows_a_growing_lane_and_then_stands_still(int width, int height)
    {
        var client = World.Join(window: (width, height));
        var board = new StagedBoard { Offers = [Knight] }.OpenOn(client);

        // Eight cards in one lane need more room than the board had at first, so the camera must
        // move back.
        ShowState(new StagedBoard { Offers = [Knight], Enemy = [[], [], [.. Enumerable.Range(1, 8)]] }.StateFor(client.Id));
        client.Advance(1.2);

        var region = CameraScreenResolution.instance!.boardRegion.ScreenRect();
        // Including a card that already lies within the region leaves its size as it was, so
        // equality means that the card is in view.
        Assert.All(board.allCards, card => Assert.Equal(region, region.Including(card.face.ScreenRect()), SameRect));
        // The longest lane has to fill nearly the whole height, which shows that the camera moved
        // no farther back than needed.
        Assert.InRange(board.allLanes[2].felt.ScreenRect().Height / region.Height, 0.97, 1);
        client.Advance(1.5);
        // Once the movement has ended, a second without any change must not ask for another frame,
        // or an idle board would be drawn again and again.
        client.Stage.MarkDrawn();
        client.Advance(1);
        Assert.False(client.Stage.NeedsRedraw);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_match_has_its_own_music_unless_that_is_switched_off(bool music)
    {
        // Set before the board opens, because that is when the music starts.
        Settings.Get(ada.Id).music = music;
        new StagedBoard().OpenOn(ada);

        Assert.Equal(music ? ["music-match"] : [], ada.Audio.Played.Where(voice => voice.IsPlaying).Select(voice => voice.Name));
    }

    /// <summary>
    /// Comparing sizes is enough here, since a rectangle that was extended to include another can
    /// only stay the same or grow.
    /// </summary>
    private static bool SameRect(Rect a, Rect b) => Vector2.Distance(a.Size, b.Size) < 0.01;
}
