using System.Runtime.InteropServices;

namespace Velmoran.Desktop;

/// <summary>Keeps the memory of discarded pictures from staying with the process.</summary>
internal static unsafe class NativeHeap
{
    private const int MmapThresholdOption = -3;
    private const int LargeBlockBytes = 128 * 1024;

    private static readonly nint Trim = OperatingSystem.IsLinux()
        && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "malloc_trim", out nint trim) ? trim : 0;

    /// <summary>
    /// Once a window-sized image has been freed, the GNU C library serves such blocks from a heap that it hardly ever shrinks.
    /// With a fixed threshold each goes back to the system when it is freed. Other C libraries do that anyway.
    /// </summary>
    public static void ReturnLargeBlocks()
    {
        if (OperatingSystem.IsLinux()
            && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out nint mallopt))
            ((delegate* unmanaged<int, int, int>)mallopt)(MmapThresholdOption, LargeBlockBytes);
    }

    /// <summary>
    /// Hands the pages of freed blocks back to the system. The GNU C library keeps them even when they lie in the middle of
    /// its heap, as the pixels of pictures that have become textures do.
    /// </summary>
    public static void GiveBackFreePages()
    {
        if (Trim is not 0)
            ((delegate* unmanaged<nuint, int>)Trim)(0);
    }
}
