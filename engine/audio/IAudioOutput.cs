namespace QZEngine;

/// <summary>The loudspeaker.</summary>
public interface IAudioOutput
{
    /// <summary>Starts a sound. The pitch is a ratio: 2 plays it an octave higher and twice as fast.</summary>
    IVoice Play(Sound sound, float volume, float pitch, bool loop);
}

/// <summary>One sound being played.</summary>
public interface IVoice
{
    bool IsPlaying { get; }

    void Adjust(float volume, float pitch);

    void Stop();
}
