using System.Diagnostics;
using Microsoft.Xna.Framework.Graphics;
using Texture = FiveSpirits.Engine.Texture;

namespace FiveSpirits.Desktop;

/// <summary>
/// The pictures too large for a page (backgrounds, maps, sheets) have textures of their own,
/// freed once the scene that drew them is left: as soon as a frame after the scene change no
/// longer draws one. The old screen stays up until the new one is made (a frame or a 0.1 s
/// wait), and freeing its background under it made that frame read the file again.
/// </summary>
internal sealed partial class TextureAtlas
{
    /// <summary>How long after a scene change a large picture still drawn is watched; after that it stays.</summary>
    private static readonly TimeSpan LeavingWindow = TimeSpan.FromSeconds(2);

    private readonly List<(Texture Picture, Texture2D Gpu)> _leaving = [];
    private readonly HashSet<Texture2D> _drawnWhileLeaving = [];
    private long _leavingSince;

    /// <summary>A scene was loaded: the large pictures drawn so far are freed when a frame no longer draws them.</summary>
    public void ReleaseLargePictures()
    {
        _leaving.Clear();
        _leaving.AddRange(_own);
        _drawnWhileLeaving.Clear();
        _leavingSince = Stopwatch.GetTimestamp();
    }

    /// <summary>
    /// After each drawn frame: frees the left scene's large pictures this frame did not draw, unless
    /// they are wanted by a screen coming up (see <see cref="PackAhead"/>).
    /// </summary>
    public void EndFrame()
    {
        if (_leaving.Count == 0) return;
        var watched = Stopwatch.GetElapsedTime(_leavingSince) < LeavingWindow;
        _leaving.RemoveAll(own =>
        {
            if (_drawnWhileLeaving.Contains(own.Gpu) || _prefetch?.IsWanted(own.Picture) == true) return !watched;
            if (own.Picture.HostHandle is AtlasSlot slot && ReferenceEquals(slot.Page, own.Gpu)) own.Picture.HostHandle = null;
            own.Gpu.Dispose();
            _own.Remove(own);
            return true;
        });
        _drawnWhileLeaving.Clear();
    }
}
