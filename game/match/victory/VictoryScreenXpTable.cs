using Kelvaro.Shared;

namespace Kelvaro;

/// <summary>Adds up a match's experience row by row, and shows how far that takes the player.</summary>
public sealed class VictoryScreenXpTable : Component
{
    public SceneObject xpGainTableWrapper = null!;
    public VictoryScreenXpRowController xpGainRowTemplate = null!;
    public SmallTranslate xpAdded = null!;
    public Label levelText = null!;
    public Image levelFill = null!;
    public Label levelProgressText = null!;
    public SceneObject levelUp = null!;

    /// <summary>Says why a match brought nothing, where a match may: one unrated and without a castle.</summary>
    public SceneObject noXp = null!;

    private int oldXp;
    private Action<int>? levelShown;

    /// <summary>Builds the rows, still invisible, and returns the tween that brings them in one after the other.</summary>
    /// <param name="levelShown">Told the level at every step of the count, so that other badges can keep up.</param>
    public Tween CountUp(MatchResult result, float secondsPerRow, Func<ColorSetter, Tween> fadeIn, Action<int>? levelShown = null)
    {
        xpGainTableWrapper.DestroyChildren();
        (oldXp, this.levelShown) = (result.oldXp, levelShown);
        ShowGain(0);

        var counting = new Sequence();
        xpAdded.SceneObject.Active = result.xpRows.Any();
        noXp.Active = !xpAdded.SceneObject.Active;
        counting.Insert(0, fadeIn((noXp.Active ? noXp : xpAdded.SceneObject).Require<ColorSetter>()));

        int total = 0;
        foreach (var (index, (type, amount)) in result.xpRows.Index())
        {
            var row = xpGainRowTemplate.Clone(xpGainTableWrapper);
            row.SceneObject.Active = true;
            row.InitWith(type, amount);

            int before = total;
            total += amount;
            counting.Insert(index * secondsPerRow, Tween.To(() => before, ShowGain, total, secondsPerRow));
            foreach (var text in row.SceneObject.GetAllInChildren<ColorSetter>())
                counting.Insert(index * secondsPerRow, fadeIn(text));
        }

        return counting;
    }

    private void ShowGain(int gain)
    {
        int level = Balancing.GetLevelForXP(oldXp + gain);
        int reached = oldXp + gain - Balancing.GetXpForLevel(level);
        int needed = Balancing.GetXpForLevel(level + 1) - Balancing.GetXpForLevel(level);

        xpAdded.SetReplacement($"{gain}");
        levelText.Text = $"{level}";
        levelFill.FillAmount = (float)reached / needed;
        levelProgressText.Text = $"{reached} / {needed}";
        levelUp.Active = level > Balancing.GetLevelForXP(oldXp);
        levelShown?.Invoke(level);
    }
}
