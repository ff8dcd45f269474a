using System.Runtime.InteropServices;

namespace Grainhop.Desktop.Hosting;

/// <summary>
/// glibc's malloc raises its mmap threshold each time a large block is freed, so later blocks of that size
/// come from the heap and stay resident once freed: the staging copies of texture uploads (ours and the
/// GL driver's) would each leave their size behind. Fixing the threshold at its default gives every large
/// block back to the system when it is freed. Elsewhere (another C library) nothing changes.
/// </summary>
internal static partial class NativeHeap
{
    private const int MmapThreshold = -3; // M_MMAP_THRESHOLD
    private const int DefaultThreshold = 128 * 1024;

    public static void GiveLargeBlocksBack()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            Mallopt(MmapThreshold, DefaultThreshold);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int Mallopt(int parameter, int value);
}
