using System.Runtime.InteropServices;

namespace FiveSpirits.Desktop;

/// <summary>
/// Memory for decoded pictures, in mappings of their own where the system has them. From the C
/// library's allocator, the pages of pictures decoded and freed on the spare cores stayed resident
/// (each thread gets an arena of its own, and once a large block is freed, ever larger ones are
/// served from the arenas): with the battle's pictures decoded ahead its peak was 7-11 MiB higher.
/// A mapping goes back to the system as soon as it is freed.
/// </summary>
internal static unsafe class PixelMemory
{
    private const int ReadWrite = 0x1 | 0x2; // PROT_READ | PROT_WRITE
    private const int PrivateAnonymous = 0x02 | 0x20; // MAP_PRIVATE | MAP_ANONYMOUS (Linux)

    private static readonly (IntPtr Map, IntPtr Unmap) Calls = Find();

    /// <exception cref="OutOfMemoryException">The system has no room for it.</exception>
    public static byte* Alloc(nuint bytes)
    {
        if (Calls.Map == IntPtr.Zero) return (byte*)NativeMemory.Alloc(bytes);
        var at = ((delegate* unmanaged<void*, nuint, int, int, int, nint, void*>)Calls.Map)(null, bytes, ReadWrite, PrivateAnonymous, -1, 0);
        if (at == (void*)-1) throw new OutOfMemoryException("no room for a picture of " + bytes + " bytes");
        return (byte*)at;
    }

    /// <param name="bytes">As asked for when it was made.</param>
    public static void Free(byte* at, nuint bytes)
    {
        if (Calls.Map == IntPtr.Zero) NativeMemory.Free(at);
        else ((delegate* unmanaged<void*, nuint, int>)Calls.Unmap)(at, bytes);
    }

    private static (IntPtr, IntPtr) Find() =>
        OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out var libc) &&
        NativeLibrary.TryGetExport(libc, "mmap", out var map) && NativeLibrary.TryGetExport(libc, "munmap", out var unmap)
            ? (map, unmap)
            : (IntPtr.Zero, IntPtr.Zero);
}
