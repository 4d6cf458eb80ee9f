using Kelvaro.Shared;

namespace Kelvaro;

// The note stays within its parent, and keeps clear of the cards and lane slots that the player may choose.
public sealed partial class CardInfoController
{
    private const float Gap = 12;

    /// <summary>How near to the note's top or bottom an arrow may sit.</summary>
    private const float ArrowMargin = 24;

    public Transform arrowLeft = null!;
    public Transform arrowRight = null!;

    private Rect placedBeside;

    private Transform room => Transform.Parent!;

    private void PlaceBeside(Card card)
    {
        var target = placedBeside = RectOf(card.face);
        var choices = card.game.choices.Select(RectOf).ToList();
        var place = Places(target)
            .OrderBy(wished => Vector2.Distance(wished.Min, KeepInRoom(wished).Min))
            .Select(KeepInRoom)
            .MinBy(place => (SharedArea(place, target), choices.Sum(choice => SharedArea(place, choice))));

        Transform.LocalPosition = new Vector3(place.Center, 0);
        PointAt(arrowLeft, target, place, place.X >= target.Right);
        PointAt(arrowRight, target, place, place.Right <= target.X);

        // A click on the note closes it. On a board too crowded to leave every choice free, the click goes to the card.
        SceneObject.Require<CanvasGroup>().BlocksPointer = !choices.Exists(choice => place.Contains(choice.Center));
    }

    /// <summary>Where the note could go, best first: beside the card towards the middle, then ever further up or down.</summary>
    private IEnumerable<Rect> Places(Rect target)
    {
        var size = Transform.Size;
        var reach = (target.Size + size) / 2 + new Vector2(Gap);
        var inwards = new Vector2(target.Center.X > room.Rect.Center.X ? -1 : 1, target.Center.Y > room.Rect.Center.Y ? -1 : 1);

        Vector2[] steps = [new(1, 0), new(-1, 0), new(0, 1), new(0, -1), new(1, 1), new(1, -1), new(0, 2), new(0, -2)];
        return steps.Select(step => new Rect(target.Center + step * inwards * reach - size / 2, size));
    }

    private Rect KeepInRoom(Rect place) => new(Vector2.Clamp(place.Min, room.Rect.Min, room.Rect.Max - place.Size), place.Size);

    private Rect RectOf(Transform onBoard)
    {
        var onScreen = onBoard.ScreenRect();
        return Rect.Between(room.FromScreen(onScreen.Min), room.FromScreen(onScreen.Max));
    }

    private static void PointAt(Transform arrow, Rect target, Rect place, bool isOnThatSide)
    {
        float height = target.Center.Y - place.Center.Y;
        arrow.SceneObject.Active = isOnThatSide && Math.Abs(height) <= place.Height / 2 - ArrowMargin;
        arrow.AnchoredPosition = arrow.AnchoredPosition with { Y = height };
    }

    private static float SharedArea(Rect a, Rect b) => a.Overlaps(b) ? a.Intersection(b).Width * a.Intersection(b).Height : 0;
}
