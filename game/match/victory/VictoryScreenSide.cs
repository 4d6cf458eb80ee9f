namespace Kelvaro;

/// <summary>One player's half of the victory screen: the portrait, the rating and the castles taken.</summary>
public sealed class VictoryScreenSide : Component
{
    /// <summary>The edge that this half comes in from: -1 for the left, 1 for the right.</summary>
    public int edge;

    public PlayerPortraitController portrait = null!;
    public ColorSetter eloText = null!;
    public ColorSetter eloValueText = null!;
    public ColorSetter eloChangeText = null!;
    public Transform wonCastlesWrapper = null!;

    /// <summary>A castle whose first child shows its reward.</summary>
    public SceneObject castleTemplate = null!;

    public IEnumerable<Image> castleRewards =>
        wonCastlesWrapper.SceneObject.Children.Select(castle => castle.Children[0].Require<Image>());

    /// <summary>Shows the player as they were before the match, and moves everything off the screen.</summary>
    /// <param name="followsRecord">
    /// Whether the portrait takes in what the match brought as the record arrives. The own one leaves its level to the count,
    /// and the computer's looks are drawn from statistics that the result changes.
    /// </param>
    public void Prepare(int? playerId, MatchResult.Side result, bool followsRecord)
    {
        if (playerId is > 0 and { } id && followsRecord)
            portrait.InitWithPlayerId(id);
        else if (playerId is { } frozenId)
            portrait.ShowOnce(frozenId);

        SetPortraitAnchor((edge + 1) / 2f);

        SetText(eloValueText, $"{result.oldElo}");
        SetText(eloChangeText, $"{result.eloGain:+0;-0}");

        wonCastlesWrapper.AnchoredPosition = wonCastlesWrapper.AnchoredPosition with { X = edge * Transform.Size.X };
        wonCastlesWrapper.SceneObject.DestroyChildren();
        for (int i = 0; i < result.wonLanes; i++)
            castleTemplate.Clone(wonCastlesWrapper.SceneObject).Active = true;
    }

    /// <summary>The level on the portrait's badge, as the experience counts up.</summary>
    public void ShowLevel(int level) => portrait.levelObject?.Text = $"{level}";

    public Tween SlidePortraitIn(float seconds) =>
        Tween.To(() => portrait.Transform.AnchorMin.X, SetPortraitAnchor, 0.5f, seconds);

    public Tween SlideCastlesIn(float seconds) =>
        wonCastlesWrapper.TweenAnchoredPosition(wonCastlesWrapper.AnchoredPosition with { X = 0 }, seconds);

    public Tween CountElo(MatchResult.Side result, float seconds) =>
        Tween.To(() => result.oldElo, (int elo) => SetText(eloValueText, $"{elo}"), result.oldElo + result.eloGain, seconds);

    private static void SetText(ColorSetter text, string value) => text.SceneObject.Require<Label>().Text = value;

    private void SetPortraitAnchor(float x) => portrait.Transform.AnchorMin = portrait.Transform.AnchorMax = new Vector2(x, 1);
}
