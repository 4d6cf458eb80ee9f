using SDL;
using static SDL.SDL3;

namespace Kelvaro.Desktop;

/// <summary>The samples of one sound file.</summary>
internal sealed record Recording(SDL_AudioSpec Format, byte[] Samples)
{
    /// <summary>Null, with a line in the log, when the file is not a sound.</summary>
    public static unsafe Recording? Read(string path)
    {
        SDL_AudioSpec format;
        byte* samples;
        uint length;
        if (!SDL_LoadWAV(path, &format, &samples, &length))
        {
            Log.Error($"Could not read {Path.GetFileName(path)}: {SDL_GetError()}");
            return null;
        }

        var recording = new Recording(format, new ReadOnlySpan<byte>(samples, (int)length).ToArray());
        SDL_free(samples);
        return recording;
    }
}
