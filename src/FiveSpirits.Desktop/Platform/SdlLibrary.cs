using System.Runtime.InteropServices;

namespace FiveSpirits.Desktop;

/// <summary>The window system library MonoGame itself loaded, for the few calls MonoGame does not pass on.</summary>
internal static class SdlLibrary
{
    private static readonly string[] Names = ["libSDL2-2.0.so.0", "SDL2.dll", "libSDL2-2.0.0.dylib", "libSDL2.so", "SDL2"];
    private static readonly Lazy<IntPtr> Handle = new(Load);

    /// <summary>A function of the library as a delegate, or null where the library or the function is missing.</summary>
    public static T? Function<T>(string name) where T : Delegate =>
        Address(name) is var at && at != IntPtr.Zero ? Marshal.GetDelegateForFunctionPointer<T>(at) : null;

    /// <summary>Where a function of the library lies, or zero where the library or the function is missing.</summary>
    public static IntPtr Address(string name) =>
        Handle.Value != IntPtr.Zero && NativeLibrary.TryGetExport(Handle.Value, name, out var at) ? at : IntPtr.Zero;

    private static IntPtr Load()
    {
        var host = typeof(Microsoft.Xna.Framework.Game).Assembly;
        foreach (var name in Names)
            if (NativeLibrary.TryLoad(name, host, null, out var library)) return library;
        return IntPtr.Zero;
    }
}
