namespace QZEngine.Testing;

/// <summary>A loudspeaker that lists what it was asked to play. Only a loop goes on playing.</summary>
public sealed class FakeAudio : IAudioOutput
{
    public List<Voice> Played { get; } = [];

    public IVoice Play(Sound sound, float volume, float pitch, bool loop)
    {
        Played.Add(new Voice(sound.Name) { Volume = volume, Pitch = pitch, IsPlaying = loop });
        return Played[^1];
    }

    /// <summary>One sound that was played.</summary>
    public sealed class Voice(string name) : IVoice
    {
        public string Name => name;
        public float Volume { get; set; }
        public float Pitch { get; set; }
        public bool IsPlaying { get; set; }

        public void Adjust(float volume, float pitch) => (Volume, Pitch) = (volume, pitch);

        public void Stop() => IsPlaying = false;
    }
}
