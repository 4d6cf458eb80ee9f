namespace Kelvaro;

/// <summary>Plays all short sounds, from a pool of sources that grows as needed.</summary>
public sealed class SoundHelperMaster : Component
{
    /// <summary>Seconds before the same sound may start again, so that fifty coins ring as one.</summary>
    private const float ShortestRepeat = 0.1f;

    private const float PitchSpread = 0.1f;

    public List<Sound> clips = [];
    public List<Sound> coinMoveClips = [];

    private readonly List<AudioSource> sources = [];
    private readonly Dictionary<SoundHelper.Sound, float> lastPlayTimes = [];

    public static SoundHelperMaster? instance => Published<SoundHelperMaster>.Instance;

    // The settings arrive with the sign-in. To ask for them any sooner would be refused.
    private static bool isSoundOn => Settings.GetButNotFetch(GameStateController.instance.player.playerId).soundEnabled;

    public void DoPlay(SoundHelper.Sound what, bool loop = false)
    {
        if (lastPlayTimes.TryGetValue(what, out float last) && Time.RealElapsed - last < ShortestRepeat)
            return;
        if (!isSoundOn)
            return;

        var source = FindIdleSource();
        source.Clip = what == SoundHelper.Sound.MoveCoin
            ? coinMoveClips[Random.Shared.Next(coinMoveClips.Count)]
            : clips[(int)what];
        source.Pitch = float.Lerp(1 - PitchSpread, 1 + PitchSpread, Random.Shared.NextSingle());
        source.Loop = loop;
        source.Play();
        lastPlayTimes[what] = Time.RealElapsed;
    }

    public AudioSource FindIdleSource()
    {
        if (sources.Find(source => !source.IsPlaying) is { } idle)
            return idle;

        sources.Add(SceneObject.Add<AudioSource>());
        return sources[^1];
    }

    protected override void OnCreate() => Published<SoundHelperMaster>.Instance = this;
}
