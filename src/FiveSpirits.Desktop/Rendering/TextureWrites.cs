using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using XRectangle = Microsoft.Xna.Framework.Rectangle;

namespace FiveSpirits.Desktop;

/// <summary>
/// Writes pixel rows into a texture straight through GL. MonoGame's <c>SetData</c> waits after
/// every write until the driver has finished all the drawing queued so far (a guard for uploads
/// made on other threads, which this game never makes): with a software driver each new picture
/// or glyph cost its frame 0.5-3.5 ms of waiting. Here a write is only queued, as any draw is.
/// Falls back to <c>SetData</c> where GL's functions or MonoGame's texture name cannot be had.
/// </summary>
internal static unsafe class TextureWrites
{
    private const int Texture2DTarget = 0x0DE1;
    private const int TextureBinding2D = 0x8069;
    private const int UnpackAlignment = 0x0CF5;
    private const int Rgba = 0x1908;
    private const int UnsignedByte = 0x1401;

    private static delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> _texSubImage2D;
    private static delegate* unmanaged<int, int, void> _bindTexture;
    private static delegate* unmanaged<int, int*, void> _getIntegerv;
    private static delegate* unmanaged<int, int, void> _pixelStorei;
    private static int _state; // 0 not tried yet, 1 direct, -1 through SetData
    private static (FieldInfo Entry, Delegate NoWait)? _wait; // MonoGame's wait entry and its stand-in
    private static bool _waitLookedFor;

    /// <summary>Whether writes go straight through GL (known once the graphics device is up).</summary>
    public static bool Direct
    {
        get
        {
            if (_state == 0) _state = Bind() ? 1 : -1;
            return _state > 0;
        }
    }

    /// <summary>
    /// <paramref name="area"/> of <paramref name="target"/> (a <see cref="SurfaceFormat.Color"/>
    /// texture) from the start of <paramref name="rows"/>: RGBA, top row first, <c>area.Width * 4</c>
    /// bytes each. On the drawing thread.
    /// </summary>
    public static void Write(Texture2D target, XRectangle area, byte[] rows)
    {
        if (!TryWrite(target, area, rows)) target.SetData(0, area, rows, 0, area.Width * area.Height * 4);
    }

    /// <summary>As <see cref="Write"/>, from any memory, straight through GL only: false where that cannot be done.</summary>
    public static bool TryWrite(Texture2D target, XRectangle area, ReadOnlySpan<byte> rows)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(rows.Length, area.Width * area.Height * 4);
        var name = Direct && target.Format == SurfaceFormat.Color && !target.IsDisposed ? GlName(target) : 0;
        if (name <= 0) return false;
        // MonoGame keeps which texture each unit holds in its own books: the unit's binding and
        // the unpacking are put back as they were, so its next draw or upload finds them as it left them.
        int bound, alignment;
        _getIntegerv(TextureBinding2D, &bound);
        _getIntegerv(UnpackAlignment, &alignment);
        _bindTexture(Texture2DTarget, name);
        if (alignment != 4) _pixelStorei(UnpackAlignment, 4);
        fixed (byte* pixels = rows)
            _texSubImage2D(Texture2DTarget, 0, area.X, area.Y, area.Width, area.Height, Rgba, UnsignedByte, pixels);
        if (alignment != 4) _pixelStorei(UnpackAlignment, alignment);
        _bindTexture(Texture2DTarget, bound);
        return true;
    }

    /// <summary>
    /// MonoGame's own uploads, which go through <c>SetData</c> (the font library's glyphs), no
    /// longer wait for the driver either: its wait is a call through a replaceable entry point, and
    /// nothing else in MonoGame calls it. Left as it is where that entry point is not found.
    /// </summary>
    public static void StopSetDataWaits()
    {
        if (!_waitLookedFor) FindSetDataWait();
        _wait?.Entry.SetValue(null, _wait.Value.NoWait);
    }

    /// <summary>
    /// What the first frame's uploads would otherwise do first on the drawing thread, done on a spare
    /// core while the window opens: the look-up of the entry point <see cref="StopSetDataWaits"/>
    /// replaces (reflection's first use costs milliseconds; the entry point itself is only filled in
    /// with the graphics device), and the compiling of MonoGame's byte uploads, through which the
    /// font library writes its glyphs (generic code, compiled at its first use).
    /// </summary>
    public static void PrepareAhead()
    {
        FindSetDataWait();
        try
        {
            var flags = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
            var bytes = new[] { typeof(byte).TypeHandle };
            foreach (var method in typeof(Texture2D).GetMethods(flags))
                if (method.IsGenericMethodDefinition && method.GetGenericArguments().Length == 1 && (method.Name.Contains("SetData", StringComparison.Ordinal) || method.Name.EndsWith("Validations", StringComparison.Ordinal) || method.Name == "ValidateParams"))
                    RuntimeHelpers.PrepareMethod(method.MethodHandle, bytes);
            if (typeof(Texture2D).Assembly.GetType("MonoGame.Framework.Utilities.ReflectionHelpers")?.GetMethod("FastSizeOf", flags) is { IsGenericMethodDefinition: true } sizeOf)
                RuntimeHelpers.PrepareMethod(sizeOf.MethodHandle, bytes);
            if (typeof(Texture2D).GetNestedType("SetDataRectState`1", BindingFlags.NonPublic) is { } state)
                RuntimeHelpers.RunClassConstructor(state.MakeGenericType(typeof(byte)).TypeHandle);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or NotSupportedException or TypeLoadException or MemberAccessException)
        {
            // Only a head start: the first glyph compiles what is left.
        }
    }

    private static void FindSetDataWait()
    {
        _waitLookedFor = true;
        var entries = typeof(Texture2D).Assembly.GetType("MonoGame.OpenGL.GL");
        var finish = entries?.GetField("Finish", BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic);
        if (finish is null || !finish.FieldType.IsSubclassOf(typeof(Delegate))) return;
        var noWait = typeof(TextureWrites).GetMethod(nameof(NoWait), BindingFlags.Static | BindingFlags.NonPublic)!;
        _wait = (finish, Delegate.CreateDelegate(finish.FieldType, noWait));
    }

    private static void NoWait()
    {
    }

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "glTexture")]
    private static extern ref int GlTextureField(Texture texture);

    private static int GlName(Texture2D texture)
    {
        try
        {
            return GlTextureField(texture);
        }
        catch (MissingFieldException)
        {
            _state = -1;
            return 0;
        }
    }

    private static bool Bind()
    {
        var lookUp = (delegate* unmanaged<byte*, IntPtr>)SdlLibrary.Address("SDL_GL_GetProcAddress");
        if (lookUp is null) return false;
        IntPtr Find(string name)
        {
            var bytes = System.Text.Encoding.ASCII.GetBytes(name + "\0");
            fixed (byte* at = bytes) return lookUp(at);
        }
        var (texSubImage, bind, getInteger, pixelStore) = (Find("glTexSubImage2D"), Find("glBindTexture"), Find("glGetIntegerv"), Find("glPixelStorei"));
        if (texSubImage == IntPtr.Zero || bind == IntPtr.Zero || getInteger == IntPtr.Zero || pixelStore == IntPtr.Zero) return false;
        _texSubImage2D = (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)texSubImage;
        _bindTexture = (delegate* unmanaged<int, int, void>)bind;
        _getIntegerv = (delegate* unmanaged<int, int*, void>)getInteger;
        _pixelStorei = (delegate* unmanaged<int, int, void>)pixelStore;
        return true;
    }
}
