/*
 * Holds at most one voice of the stage's audio output: Play replaces it, changes of volume or
 * pitch are passed on to it while it is held, and disabling the component stops it.
 */
namespace QZEngine;

/// <summary>Plays one sound at a time, and falls silent when it is switched off.</summary>
public sealed class AudioSource : Component
{
    private IVoice? voice;

    /// <summary>
    /// Clip and Loop are read when Play runs, so a change to either waits for the next Play.
    /// </summary>
    public Sound? Clip { get; set; }
    public bool Loop { get; set; }
    public bool PlayOnEnable { get; set; }

    public float Volume
    {
        get;
        set
        {
            field = value;
            voice?.Adjust(value, Pitch);
        }
    } = 1;

    public float Pitch
    {
        get;
        set
        {
            field = value;
            voice?.Adjust(Volume, value);
        }
    } = 1;

    public bool IsPlaying => voice?.IsPlaying == true;

    /// <summary>Plays the clip from its beginning.</summary>
    public void Play()
    {
        // Comes before the check, so Play ends the earlier sound even when there is no clip to
        // start.
        Stop();
        if (IsLive && Clip is not null)
            voice = Stage.Platform.Audio.Play(Clip, Volume, Pitch, Loop);
    }

    public void Stop()
    {
        voice?.Stop();
        voice = null;
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();
}
