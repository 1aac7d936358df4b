using System.Runtime.InteropServices;

namespace ChieuBai.Desktop.Platform;

/// <summary>How the C library's heap treats the large blocks that pictures live in, whether it adds heaps, and what
/// it gives back.</summary>
/// <remarks>Pictures are large and come and go as screens change. By default the heap raises its threshold for
/// giving a block a mapping of its own whenever a larger such block is let go, so later pictures land in the shared
/// heap, where freed space is kept and scattered, and the process grows steadily as screens change. With the
/// threshold held, every block from 128 KiB up is mapped alone and goes back to the system when freed, and the top
/// of the shared heap is given back from 128 KiB too.
/// By default every new thread that allocates may get a heap of its own, up to eight for each processor; the workers
/// that read pictures and sounds come and go, and each heap keeps the free space its last thread left. The runtime
/// has made some heaps of its own before the program's first line; with the limit set below that count no heap is
/// added after it, and later threads share those, so that after a few games the program holds up to 35 MiB less.
/// </remarks>
public static partial class NativeHeap
{
    const int MmapThreshold = -3;
    const int ArenaMax = -8;
    const int LargeBlockBytes = 128 * 1024;
    /// <summary>Below the heaps the runtime makes before the program starts, so that none is added.</summary>
    const int NoNewHeaps = 2;

    /// <summary>Holds the threshold and stops adding heaps; called first thing, before the program starts threads of
    /// its own and before any picture is made. Elsewhere than on Linux, or with a C library that has no such
    /// settings, nothing changes.</summary>
    public static void Configure()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            SetOption(MmapThreshold, LargeBlockBytes);
            SetOption(ArenaMax, NoNewHeaps);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    /// <summary>Gives the system back the free pages inside the heap, not only at its top: after a screen change, the
    /// last screen's small blocks leave holes that the heap would otherwise keep. Safe from any thread; it holds each
    /// part of the heap only while it walks it.</summary>
    public static void GiveBackFreePages()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            Trim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint pad);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
