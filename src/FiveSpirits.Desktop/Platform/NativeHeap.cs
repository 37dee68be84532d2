using System.Runtime.InteropServices;

namespace FiveSpirits.Desktop;

/// <summary>The C library's allocator, which the pictures decoded on the spare cores are held in.</summary>
internal static unsafe class NativeHeap
{
    private const int MmapThreshold = -3; // glibc's M_MMAP_THRESHOLD
    private const int ArenaMax = -8; // glibc's M_ARENA_MAX

    /// <summary>
    /// At start, before the thread pool's threads exist. glibc gives each new thread an arena of its
    /// own, and an arena keeps the pages of what was freed in it; it also serves ever larger blocks
    /// from the arenas once one large block was freed. So each core that decoded a picture kept
    /// pages of it resident (the battle's peak was 7-11 MiB higher with its pictures decoded ahead).
    /// Two arenas, and pictures over 256 KiB mapped and unmapped by themselves, keep the peak where
    /// it was. Nothing happens where the C library has no such settings.
    /// </summary>
    public static void BoundArenas()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libc.so.6", out var libc)) return;
        if (!NativeLibrary.TryGetExport(libc, "mallopt", out var mallopt)) return;
        var set = (delegate* unmanaged<int, int, int>)mallopt;
        set(ArenaMax, 2);
        set(MmapThreshold, 256 * 1024);
    }
}
