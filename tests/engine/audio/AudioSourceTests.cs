/*
 * Loads an object with an AudioSource into a headless host and compares the component's state with
 * the host's list of played sounds.
 */
using QZEngine.Testing;

namespace QZEngine.Tests;

public sealed class AudioSourceTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_sound_plays_at_its_pitch_and_loops_until_it_is_switched_off()
    {
        host.AddAsset("audio/hum.wav", "");
        var speaker = host.Load(
            """<Object><AudioSource clip="hum" loop="true" pitch="1.5" volume="0.5" playOnEnable="true" /></Object>""");
        var source = speaker.Require<AudioSource>();

        Assert.Equal(
            ("hum", 1.5f, 0.5f), (host.Audio.Played.Single().Name, host.Audio.Played[0].Pitch, host.Audio.Played[0].Volume));
        source.Pitch = 0.8f;
        Assert.Equal(0.8f, host.Audio.Played[0].Pitch);
        Assert.True(source.IsPlaying);

        speaker.Active = false;
        Assert.False(source.IsPlaying);

        source.Loop = false;
        speaker.Active = true;
        // One entry comes from the load and one from this activation, so the pitch change altered
        // the first in place. Without the loop, IsPlaying is false straight after.
        Assert.Equal(2, host.Audio.Played.Count);
        Assert.False(source.IsPlaying);
    }
}
