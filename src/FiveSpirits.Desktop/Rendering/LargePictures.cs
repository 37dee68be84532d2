using Microsoft.Xna.Framework.Graphics;
using Texture = FiveSpirits.Engine.Texture;
using XRectangle = Microsoft.Xna.Framework.Rectangle;

namespace FiveSpirits.Desktop;

/// <summary>
/// The pictures too large for an atlas page (backgrounds, the stage map, sheets), each in a
/// texture of its own, kept for the scene that draws them: after a scene change a picture of the
/// scene before is freed on the first frame that does not draw it, and a new picture of the same
/// size takes over its texture instead of allocating another while the old one is still being
/// freed (the GL driver lets go of a deleted texture only a frame or two later). A picture put in
/// ahead for a screen still to come stays until that screen has had its chance to draw it.
/// </summary>
/// <param name="wanted">Whether a screen still to come asked for the picture (see <see cref="PicturePrefetch.IsWanted"/>).</param>
internal sealed class LargePictures(GraphicsDevice device, Func<Texture, bool> wanted) : IDisposable
{
    private readonly List<Entry> _entries = [];

    public int Count => _entries.Count;

    /// <summary>
    /// A texture for a new picture: while a frame is drawn, a same-sized one of the scene before
    /// that this frame has not drawn yet; otherwise a new one. (Between frames every picture the
    /// scene before still has was drawn by the last frame.)
    /// </summary>
    public Texture2D TextureFor(int width, int height, bool inFrame)
    {
        var spare = !inFrame ? -1 : _entries.FindIndex(e => e.FromSceneBefore && !e.Slot.Drawn && e.Slot.Page.Width == width && e.Slot.Page.Height == height && !wanted(e.Picture));
        if (spare < 0) return new Texture2D(device, width, height);
        var gpu = _entries[spare].Slot.Page;
        Forget(spare);
        return gpu;
    }

    /// <summary>Where the picture now lies: the whole of <paramref name="gpu"/>.</summary>
    public AtlasSlot Keep(Texture picture, Texture2D gpu)
    {
        var slot = new AtlasSlot(gpu, new XRectangle(0, 0, gpu.Width, gpu.Height));
        _entries.Add(new Entry(picture, slot));
        return slot;
    }

    /// <summary>A new scene was built: every picture so far belongs to the scene before.</summary>
    public void SceneChanged()
    {
        foreach (var entry in _entries) entry.FromSceneBefore = true;
    }

    /// <summary>After a frame: what the scene before still had and this frame did not draw is freed.</summary>
    public void EndFrame()
    {
        for (var i = _entries.Count - 1; i >= 0; i--)
        {
            var entry = _entries[i];
            if (entry.FromSceneBefore && !entry.Slot.Drawn && !wanted(entry.Picture))
            {
                var gpu = entry.Slot.Page;
                Forget(i);
                gpu.Dispose();
            }
            else entry.Slot.Drawn = false;
        }
    }

    /// <summary>The picture is read again from its file if it is ever drawn again.</summary>
    private void Forget(int index)
    {
        var (picture, slot) = (_entries[index].Picture, _entries[index].Slot);
        if (ReferenceEquals(picture.HostHandle, slot)) picture.HostHandle = null;
        _entries.RemoveAt(index);
    }

    public void Dispose()
    {
        foreach (var entry in _entries) entry.Slot.Page.Dispose();
        _entries.Clear();
    }

    private sealed class Entry(Texture picture, AtlasSlot slot)
    {
        public Texture Picture { get; } = picture;

        public AtlasSlot Slot { get; } = slot;

        public bool FromSceneBefore { get; set; }

        public void Deconstruct(out Texture p, out AtlasSlot s) => (p, s) = (Picture, Slot);
    }
}
