/*
 * Draws one trophy cell, used both for the cabinet's slots and for the choices in the popup that
 * fills them. Init receives everything the cell shows and stores slot and trophy, which OnClick
 * later passes to the enclosing profile. That profile tells the two uses apart by the slot number:
 * zero or more opens the popup, a negative one places the trophy.
 */
namespace Kelvaro;

/// <summary>One slot of a profile's trophy cabinet, or one trophy that could be put on it.</summary>
public sealed class TrophyController : Component
{
    public SceneObject notAddableImage = null!;
    public SceneObject addableImage = null!;
    public Image trophyImage = null!;
    public Label winAmount = null!;
    public Label title = null!;
    public List<Sprite> contestRankImages = [];
    public List<Sprite> seasonImages = [];
    public List<Sprite> specialImages = [];

    public int trophySlot { get; private set; }
    public Trophy? trophy { get; private set; }

    /// <param name="additionalTrophies">How many of the player's trophies are on no slot.</param>
    public void Init(int playerId, int slot, Trophy? t, int additionalTrophies)
    {
        (trophySlot, trophy) = (slot, t);
        bool isOwn = playerId == GameStateController.instance.player.playerId;
        // Empty-slot pictures are for the owner only. The addable one lies on top of the same
        // condition: an empty own slot with 2 unplaced trophies shows both, with 0 only the first.
        notAddableImage.Active = isOwn && t is null;
        addableImage.Active = notAddableImage.Active && additionalTrophies > 0;
        trophyImage.SceneObject.Active = t is not null;
        SceneObject.Require<Button>().Enabled = isOwn;
        SceneObject.Active = true;
        if (t is not null)
            Show(t);
    }

    public void OnClick() => SceneObject.GetInParents<PlayerProfileController>()?.ClickedOnTrophy(trophy, trophySlot);

    private void Show(Trophy shown)
    {
        // Each type keeps its picture index and its number in different data fields. An unlisted
        // type has no picture list but still shows data2.
        var (picture, number) = shown.typeEnum switch
        {
            Trophy.Type.Contest => (contestRankImages.ElementAtOrDefault(shown.data4), $"{shown.data2}"),
            Trophy.Type.Saison => (seasonImages.ElementAtOrDefault(shown.data), $"{shown.data3}"),
            Trophy.Type.Special => (specialImages.ElementAtOrDefault(shown.data), ""),
            _ => (null, $"{shown.data2}"),
        };
        // An index outside the list yields null, and the sprite already on the image then stays.
        trophyImage.Sprite = picture ?? trophyImage.Sprite;
        winAmount.Text = number;
        title.Text = shown.name ?? "";
    }
}
