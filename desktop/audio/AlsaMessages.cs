using System.Runtime.InteropServices;

namespace Kelvaro.Desktop;

/// <summary>
/// Keeps the sound library of Linux off the terminal. On a machine without sound it writes a line for every step of
/// opening a device that failed, at each launch; the log says once that the game is silent, and why.
/// </summary>
internal static unsafe class AlsaMessages
{
    /// <summary>Called before the audio starts. The library stays loaded, so that SDL opens this copy with the handler.</summary>
    public static void Silence()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libasound.so.2", out nint library)
            && NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out nint setHandler))
            _ = ((delegate* unmanaged<delegate* unmanaged<nint, int, nint, int, nint, void>, int>)setHandler)(&Ignore);
    }

    // The library also passes the values for the format, which a handler that reads none of them can leave where they are.
    [UnmanagedCallersOnly]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }
}
