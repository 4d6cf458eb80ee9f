using Kelvaro.Shared;

namespace Kelvaro;

/// <summary>One level on an island: its point, the stretch of road that leads there, and its reward.</summary>
public sealed class LevelStop : Component
{
    private const float GreatestTilt = 10;

    private static readonly Color reachedColour = Color.FromBytes(197, 127, 127);
    private static readonly Color distantColour = new(1, 1, 1, 0.5f);

    public int level;
    public Image pathToLevel = null!;
    public Image levelPoint = null!;
    public SceneObject levelRewardPosition = null!;
    public LevelRewardWrapper levelRewardTemplate = null!;

    /// <summary>Made when it is first needed.</summary>
    public LevelRewardWrapper reward => field ??= GenerateReward();

    /// <summary>How much of the road to here has been travelled.</summary>
    [NotCloned]
    public float fill
    {
        get => pathToLevel.FillAmount;
        set => pathToLevel.FillAmount = value;
    }

    /// <summary>The level's point, in the island's units.</summary>
    public Vector2 position => levelPoint.Transform.AnchoredPosition;

    /// <summary>Where the travelled part of the road ends. The road's picture is placed by its middle.</summary>
    public Vector2 positionOnPath => Vector2.Lerp(2 * pathToLevel.Transform.AnchoredPosition - position, position, fill);

    /// <summary>The next level's reward glows, the level after it is only hinted at, and those beyond are a secret.</summary>
    public void ShowFor(int playerLevel)
    {
        int ahead = level - playerLevel;
        fill = ahead <= 0 ? 1 : 0;
        levelPoint.SceneObject.Active = ahead <= 2;
        levelPoint.Color = ahead switch { <= 0 => reachedColour, 1 => Color.White, _ => distantColour };
        levelRewardPosition.Active = ahead <= 1;
        if (levelRewardPosition.Active)
            reward.card.SetOrangeBorderActive(ahead == 1);
    }

    private LevelRewardWrapper GenerateReward()
    {
        var made = levelRewardTemplate.Clone(levelRewardPosition);
        made.Init(Balancing.GetUnlockCardForLevel(level), Balancing.GetXpForLevel(level));

        // Seeded by its place on the island, so that it lies the same way every time.
        int place = level - SceneObject.GetInParents<WorldMapIslandController>()!.pathLevelOffset;
        made.Transform.LocalAngles = new Vector3(0, 0, GreatestTilt * (2 * (float)new SeededRandom(place).NextDouble() - 1));
        return made;
    }
}
