/*
 * Plays sounds by giving each one a Voice on a shared device. Play opens the device on first use
 * and feeds the new voice at once; after that Update has to keep running, since it tops up the
 * streams and drops the voices that have ended.
 */
using SDL;
using static SDL.SDL3;

namespace Kelvaro.Desktop;

/// <summary>The default audio device, opened at the first sound. Without one the game runs silent.</summary>
internal sealed unsafe class DesktopAudio : IAudioOutput, IDisposable
{
    private readonly Dictionary<string, Recording?> recordings = [];
    private readonly List<Voice> voices = [];
    /// <summary>
    /// Null until the first Play, and 0 once opening has failed; 0 is not null, so a failed device
    /// is not tried again.
    /// </summary>
    private SDL_AudioDeviceID? device;

    public IVoice Play(Sound sound, float volume, float pitch, bool loop)
    {
        device ??= Open();
        var voice = new Voice(device.Value, device == 0 ? null : RecordingOf(sound), loop);
        voice.Adjust(volume, pitch);
        voice.Feed();
        voices.Add(voice);
        return voice;
    }

    /// <summary>Keeps loops supplied and frees what has finished. Called once a frame.</summary>
    public void Update()
    {
        foreach (var voice in voices)
            voice.Feed();
        voices.RemoveAll(static voice => !voice.IsPlaying);
    }

    public void Dispose() => voices.ForEach(voice => voice.Stop());

    private static SDL_AudioDeviceID Open()
    {
        AlsaMessages.Silence();
        var opened = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDevice(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, null)
            : 0;
        if (opened == 0)
            Log.Info($"There is no audio device, so the game is silent: {SDL_GetError()}");
        return opened;
    }

    /// <summary>
    /// A failed read is kept as null too, so a bad file is read and logged once.
    /// </summary>
    private Recording? RecordingOf(Sound sound) =>
        recordings.TryGetValue(sound.Path, out var known) ? known : recordings[sound.Path] = Recording.Read(sound.Path);
}
