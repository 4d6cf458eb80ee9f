using System.Runtime.InteropServices;

namespace Kelvaro.Desktop;

/// <summary>
/// The C library's allocator, which holds the drawing library's pixels. Only glibc is tuned; on another library, or
/// another system, both calls do nothing.
/// </summary>
internal static partial class NativeHeap
{
    private const int ThresholdOption = -3;

    /// <summary>Blocks at least this large get pages of their own, which go back to the system when they are freed.</summary>
    private const int OwnPagesFrom = 64 << 10;

    private static bool isGlibc = OperatingSystem.IsLinux();

    /// <summary>
    /// Keeps large blocks apart from the heap. Left to itself glibc raises that size to the largest block freed so far,
    /// up to 32 MB; from then on rasters are carved out of the heap, and the holes that they leave there stay in memory.
    /// </summary>
    public static void KeepLargeBlocksApart() => Call(() => _ = SetOption(ThresholdOption, OwnPagesFrom));

    /// <summary>Gives back to the system the pages that the heap has free, which it otherwise keeps for itself.</summary>
    public static void Trim() => Call(() => _ = MallocTrim(0));

    private static void Call(Action call)
    {
        if (!isGlibc)
            return;

        try
        {
            call();
        }
        catch (EntryPointNotFoundException)
        {
            isGlibc = false;
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
