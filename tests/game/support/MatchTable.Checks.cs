/*
 * Compares the client's board with the referee's, and the screen with the client's board. Verify
 * does both, VerifyDisplay only the second. The checks yield one line for each problem, and FailOn
 * gathers them into a single exception, so one failure reports everything that is wrong at that
 * moment.
 */
using System.Numerics;
using Kelvaro.Shared;

namespace Kelvaro.Testing;

// Holding what the client shows against what the server knows.
public sealed partial class MatchTable
{
    /// <summary>Lets the board settle. Fails unless it agrees with the server and shows everything where it belongs.</summary>
    public void Verify()
    {
        // This runs first because it settles the board; comparing with the server while things
        // still move would report differences that are about to vanish.
        VerifyDisplay();
        FailOn(Disagreements());
    }

    /// <summary>Lets the board settle. Fails unless the table shows what the client's own board holds.</summary>
    public void VerifyDisplay()
    {
        Settle();
        FailOn([.. Board.allCards.SelectMany(ProblemsOf), .. CounterProblems()]);
    }

    private void FailOn(IEnumerable<string> problems)
    {
        // The problems are lazy sequences, so the checks run inside this join. No problems give an
        // empty text, and nothing is thrown.
        if (string.Join('\n', problems) is not "" and var report)
            throw new InvalidOperationException($"In {Referee.State}\n{report}");
    }

    /// <summary>A state text but for the queue of waiting cards, which only the server works through.</summary>
    private static string WithoutQueue(string state)
    {
        string[] sections = state.Split('#');
        // Keeps the first eight entries of the second section. With ten,
        // "a#1,2,3,4,5,6,7,8,9,10#b" becomes "a#1,2,3,4,5,6,7,8#b". The state must contain at
        // least one "#".
        sections[1] = string.Join(',', sections[1].Split(',').Take(8));
        return string.Join('#', sections);
    }

    private IEnumerable<string> Disagreements()
    {
        if (WithoutQueue(Board.Serialize()) != WithoutQueue(Referee.State))
            yield return $"the client has {Board.Serialize()}";

        // Lanes are paired by position, and those closed on the client are passed over.
        foreach (var (lane, real) in Board.allLanes.Zip(Referee.Board.allLanes).Where(pair => pair.First.isOpen))
        {
            if (Board.players.Keys.Any(id => lane.GetStrength(id) != real.GetStrength(id)))
                yield return $"{lane} sums up to {string.Join(' ', lane.sumStrength)}, not {string.Join(' ', real.sumStrength)}";
        }

        var rules = Referee.Board.currentPhaseController;
        // The referee's rules must work out the possible cards before IsCardPossible is asked
        // below.
        rules.CheckAllCardsForPossible();
        var possible = Board.allCards.Where(card => card.orangeBorderActive).Select(card => card.id);
        // When the client has nothing to decide this is empty, so a single marked card is then a
        // fault.
        var allowed = Referee.Board.allCards.Where(card => MustDecide && rules.IsCardPossible(card));
        if (!possible.Order().SequenceEqual(allowed.Select(card => card.id).Order()))
            yield return $"the cards marked as choices are {string.Join(' ', possible)}, not {string.Join(' ', allowed)}";
    }

    private IEnumerable<string> ProblemsOf(Card card)
    {
        // The area where the card's middle must lie. A card without one, such as one under the top
        // of a pile or in a closed lane, gives null and skips all the checks below.
        var home = card.currentPosition switch
        {
            Offer offer => offer.Transform.ScreenRect(),
            Deck pile when pile.topCard == card => pile.Transform.ScreenRect(),
            MatchPlayer seat when seat.cards[0] == card => seat.Transform.ScreenRect(),
            Lane { isOpen: true } lane => SideOf(lane, Board.GetSide(card.ownerPlayerId)),
            _ => (Rect?)null,
        };
        if (home is not { } area)
            yield break;

        var middle = card.face.ToScreen();
        var region = CameraScreenResolution.instance!.boardRegion.ScreenRect();
        if (!card.SceneObject.ActiveInHierarchy || !area.Contains(middle))
            yield return $"{card} is not shown in {card.currentPosition}";
        // Measures how far the region must grow to take in the card. Growing by 3 pixels to one
        // side is reported; up to 1 is allowed for rounding. Cards at a seat are exempt.
        if (card.currentPosition is not MatchPlayer && (region.Including(card.face.ScreenRect()).Size - region.Size).Length() > 1)
            yield return $"{card} sticks out of the board's part of the screen";
        if (CoverOf(middle, isChoice: card.orangeBorderActive) is { } cover)
            yield return $"{card} is covered by {cover}";
        if (!Physics.Raycast(Camera.Main!.RayThrough(middle), out var hit)
            || hit.Collider.SceneObject.GetInParents<Card>() != card)
            yield return $"a click on {card} would miss it";
        // A negative M33 means that the face is turned away, which must be so exactly when the
        // card is flipped.
        if (card.face.LocalToWorld.M33 < 0 != card.isFlipped)
            yield return $"{card} shows the wrong face";
        if (card.strengthObjects[0].Text != $"{card.cardAction.Strength}")
            yield return $"{card} shows the strength {card.strengthObjects[0].Text}";
    }

    /// <summary>A card's note, which the player can close, may lie over anything but a choice.</summary>
    private SceneObject? CoverOf(Vector2 point, bool isChoice) =>
        client.Stage.Pointer.TopmostAt(point) is { } cover && (isChoice || cover.GetInParents<CardInfoController>() is null)
            ? cover
            : null;

    private static Rect SideOf(Lane lane, Game.Side side)
    {
        // Screen heights grow upwards. For a felt from 100 to 500 with the lane's middle at 300,
        // the top side gets 300 to 500 and the bottom side 100 to 300.
        var (felt, middle) = (lane.felt.ScreenRect(), lane.Transform.ToScreen().Y);
        return side == Game.Side.Top
            ? Rect.Between(felt.Min with { Y = middle }, felt.Max)
            : felt with { Height = middle - felt.Y };
    }

    private IEnumerable<string> CounterProblems()
    {
        foreach (var holder in Board.players.Values.Concat<HasCoins>(Board.allCards))
        {
            // Inactive coins may stay under the anchor, so only active ones count. With 3 of them,
            // both the label and the amount must say 3.
            int lying = holder.coinAnchor.SceneObject.Children.Count(coin => coin.Active);
            if (lying != holder.coinAmount || holder.coinNumber!.Text != $"{lying}")
                yield return $"{holder} shows {lying} coins and counts {holder.coinNumber!.Text}, but has {holder.coinAmount}";
        }

        foreach (var lane in Board.allLanes)
        {
            // The castle's sprite tells who holds it. Any other sprite gives 0, so a lane that
            // nobody has won must have 0 as its winner.
            int holder = lane.castle.Sprite == lane.topCastle ? Board.playerTop.playerId
                : lane.castle.Sprite == lane.bottomCastle ? Board.playerBottom.playerId
                : 0;
            if (holder != lane.wonByPlayerId)
                yield return $"the castle of {lane} stands with {holder}";

            var castle = lane.castle.Transform.ScreenRect();
            foreach (var card in lane.retiredCards.Where(card => card.face.ScreenRect().Overlaps(castle)))
                yield return $"the castle of {lane} covers {card}";

            string sums = $"{lane.GetStrength(Board.playerTop.playerId)} to {lane.GetStrength(Board.playerBottom.playerId)}";
            string shown = $"{lane.sumPlayerTop.label.Text} to {lane.sumPlayerBottom.label.Text}";
            // Only open lanes must show the right sums, while the castle checks above hold for
            // closed lanes too.
            if (lane.isOpen && shown != sums)
                yield return $"{lane} shows {shown}, not {sums}";
        }
    }
}
