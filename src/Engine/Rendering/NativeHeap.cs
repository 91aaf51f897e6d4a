using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// The C heap the picture decoder takes its buffers from (Linux's allocator). Each thread that allocates gets a heap
/// of its own, and a large block freed there is kept for that thread's next one: pictures decoded on a few workers
/// left the process some 330 MiB larger than decoding them all on the main thread. Blocks of 256 KiB or more are
/// therefore mapped for themselves and handed back to the system when freed.
/// </summary>
static partial class NativeHeap
{
    const int MmapThreshold = -3;
    const int LargeBlock = 1 << 18;

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int parameter, int value);

    static int _done;

    /// <summary>Once per process; nothing where the allocator is not Linux's.</summary>
    public static void ReturnLargeBlocks()
    {
        if (!OperatingSystem.IsLinux() || Interlocked.Exchange(ref _done, 1) == 1) return;
        try
        {
            if (MallOpt(MmapThreshold, LargeBlock) == 0) Log.Warning("Texture", "the C heap would not map large blocks for themselves; decoded pictures may keep memory");
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Warning("Texture", "the C heap cannot be tuned here: " + e.Message);
        }
    }
}
