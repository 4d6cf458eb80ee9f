using SDL;
using static SDL.SDL3;

namespace Kelvaro.Desktop;

/// <summary>One playing sound: a stream that the device mixes with the others, fed a little ahead.</summary>
internal sealed unsafe class Voice : IVoice
{
    /// <summary>Over a second of sound, so that a slow frame leaves no gap.</summary>
    private const int BytesAhead = 256 * 1024;

    private readonly byte[] samples = [];
    private readonly bool loop;
    private SDL_AudioStream* stream;
    private int position;

    /// <param name="recording">Null for a voice that is over at once.</param>
    public Voice(SDL_AudioDeviceID device, Recording? recording, bool loop)
    {
        if (recording is not { Samples.Length: > 0, Format: var format })
            return;

        (samples, this.loop) = (recording.Samples, loop);
        stream = SDL_CreateAudioStream(&format, null);
        if (!SDL_BindAudioStream(device, stream))
            Stop();
    }

    public bool IsPlaying => stream is not null;

    public void Adjust(float volume, float pitch)
    {
        if (!IsPlaying)
            return;

        SDL_SetAudioStreamGain(stream, volume);
        SDL_SetAudioStreamFrequencyRatio(stream, pitch);
    }

    public void Stop()
    {
        SDL_DestroyAudioStream(stream);
        stream = null;
    }

    public void Feed()
    {
        if (!IsPlaying)
            return;

        if (position == samples.Length)
        {
            if (SDL_GetAudioStreamAvailable(stream) <= 0)
                Stop();
        }
        else if (SDL_GetAudioStreamQueued(stream) < BytesAhead)
        {
            int count = Math.Min(BytesAhead, samples.Length - position);
            fixed (byte* next = &samples[position])
                SDL_PutAudioStreamData(stream, (nint)next, count);

            position = loop ? (position + count) % samples.Length : position + count;
            if (position == samples.Length)
                SDL_FlushAudioStream(stream);
        }
    }
}
