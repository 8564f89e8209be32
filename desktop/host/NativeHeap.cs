using System.Runtime.InteropServices;

namespace Tovarin.Desktop;

/// <summary>How the C library hands out the memory that SDL, the graphics driver and our pixel buffers ask it for.</summary>
public static class NativeHeap
{
    /// <summary>Blocks from this size up get pages of their own, which go back to the system as soon as they are freed.</summary>
    public const int OwnPagesFrom = 128 * 1024;

    // glibc's own name for the setting.
    private const int M_MMAP_THRESHOLD = -3;

    /// <summary>
    /// Keeps large blocks out of the shared heap for good. By default glibc raises that size to that of the largest block
    /// freed so far, so once a page of art has been decoded and let go, every page after it is carved out of the heap, whose
    /// holes are never given back: over a session of menus and runs the game held more each minute.
    /// </summary>
    public static void KeepLargeBlocksApart()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            mallopt(M_MMAP_THRESHOLD, OwnPagesFrom);
        }
        catch (EntryPointNotFoundException)
        {
            // A C library other than glibc keeps its own counsel, and has no such habit to correct.
        }
    }

    [DllImport("libc")]
    private static extern int mallopt(int param, int value);
}
