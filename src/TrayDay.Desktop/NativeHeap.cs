using System.Runtime.InteropServices;

namespace Tavo.Desktop;

/// <summary>The C library's heap, which holds the pixels of rasters and, in a software OpenGL, of textures.</summary>
internal static partial class NativeHeap
{
    private const int MmapThreshold = -3;
    private const int InitialMmapThreshold = 128 << 10;

    /// <summary>
    /// Gives every large block back to the system as soon as it is freed. Left to itself, glibc raises the size from which a
    /// block gets pages of its own to that of the largest block freed so far, and the rasters of the sizes that the window
    /// took before stay behind as holes in a heap that only shrinks from its top.
    /// </summary>
    public static void ReturnLargeBlocks()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            _ = mallopt(MmapThreshold, InitialMmapThreshold);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library, which keeps its heap in its own way.
        }
    }

    [LibraryImport("libc")]
    private static partial int mallopt(int parameter, int value);
}
