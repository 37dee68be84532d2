using System.Collections.Concurrent;
using System.Diagnostics;
using FiveSpirits.Engine;

namespace FiveSpirits.Desktop;

/// <summary>
/// Decodes pictures on the spare cores before a frame draws them, so that frame only copies them
/// into the atlas: the booted scene's while the window opens, and the next screen's while the
/// current one is up (<see cref="IPicturePreloader"/>). The atlas takes a decoded picture when it
/// first draws it, waiting for its decode if it has not finished; what cannot be read is left for
/// the atlas to report. Between frames the atlas takes in what is ready for a screen still ahead,
/// so that screen's first frame has little left to upload. The pixels of a picture not drawn by
/// the first frame after its screen came up are freed, so they do not stay in memory for nothing.
/// </summary>
internal sealed class PicturePrefetch : IPicturePreloader
{
    private readonly ConcurrentDictionary<Texture, Task<DecodedPicture?>> _decoding = new();
    private readonly List<Batch> _settled = [];
    private readonly HashSet<Batch> _open = [];
    private readonly List<Texture> _held = [];
    private readonly long _settleTicks;
    private long _sceneChangedAt = long.MinValue / 2;
    private int _decodesStarted;

    /// <param name="settle">
    /// How long after a scene change the pictures asked for the screen that is up wait before they
    /// are decoded (see <see cref="PreloadSoon"/>).
    /// </param>
    public PicturePrefetch(TimeSpan? settle = null) =>
        _settleTicks = (long)((settle ?? TimeSpan.FromSeconds(1)).TotalSeconds * Stopwatch.Frequency);

    /// <summary>
    /// The shown pictures of the world not yet in the atlas, all decoding at once, dropped after
    /// the next frame if it does not draw them: the booted scene's, and a new screen's that were
    /// not known ahead (made from the tables, such as the menu's element cards).
    /// </summary>
    /// <param name="decodeLarge">
    /// Also the pictures too large for an atlas page: for the booted scene, whose first frame comes
    /// while the window opens. A later screen's large ones are read into their textures at its first
    /// draw (or were put in ahead), without a whole decoded copy held beside the texture.
    /// </param>
    public void PrefetchShown(World world, bool decodeLarge) => Preload(ShownPictures.Under(world.Roots), decodeLarge ? long.MaxValue : 0).Dispose();

    /// <summary>Decodes started so far (each picture once while it waits to be taken).</summary>
    public int DecodesStarted => Volatile.Read(ref _decodesStarted);

    /// <summary>Whether a screen came up since the last drawn frame.</summary>
    public bool ScreenCameUp
    {
        get
        {
            lock (_settled) return _settled.Count > 0;
        }
    }

    /// <summary>
    /// For a screen ahead the pictures too large for an atlas page are not decoded: the atlas reads
    /// them into their textures a few rows a frame (<see cref="NextLarge"/>), without a whole
    /// decoded copy beside the texture. Before the first frame there are no frames to do that in
    /// (a press can come with the very first update), so then those up to a screen's size are
    /// decoded ahead too.
    /// </summary>
    public IDisposable Preload(IReadOnlyCollection<Texture> textures) => Preload(textures, _drawing ? 0 : ScreenPixels);

    /// <summary>
    /// For the screen that is up: every picture, large ones too, is decoded on the spare cores, and
    /// the atlas puts each in between frames once it is ready (<see cref="NextReady"/>), so the frame
    /// that first shows it neither reads nor decodes. A large one is held whole meanwhile, for a
    /// frame or two only: the screen that is up would show it soon. Right after a scene change they
    /// wait a moment (<see cref="StartHeld"/>): the scene before's pictures are still being freed
    /// then, and textures made for pictures shown only later would raise that moment's peak.
    /// </summary>
    public IDisposable PreloadSoon(IReadOnlyCollection<Texture> textures)
    {
        var batch = new Batch(this, [.. textures], soon: true);
        lock (_settled)
        {
            _open.Add(batch);
            _held.AddRange(batch.Textures);
        }
        StartHeld();
        return batch;
    }

    /// <summary>
    /// A picture put in ahead that the atlas let go (its page was freed) is decoded again: at once
    /// for a screen still ahead, after the settling moment for the screen that came up.
    /// </summary>
    public void Again(Texture texture)
    {
        lock (_settled)
        {
            if (_open.Any(b => !b.Soon && Array.IndexOf(b.Textures, texture) >= 0)) Start(texture);
            else _held.Add(texture);
        }
    }

    /// <summary>A new scene was built: what the screen that is up asks for waits until it has settled.</summary>
    public void SceneChanged() => _sceneChangedAt = Stopwatch.GetTimestamp();

    /// <summary>Between frames: the decodes held since a scene change start once it has settled.</summary>
    public void StartHeld()
    {
        if (Stopwatch.GetTimestamp() - _sceneChangedAt < _settleTicks) return;
        lock (_settled)
        {
            if (_held.Count == 0) return;
            var wanted = _open.Where(b => b.Soon).SelectMany(b => b.Textures).ToHashSet(); // not let go meanwhile
            foreach (var texture in _held)
                if (texture.HostHandle is null && wanted.Contains(texture)) Start(texture);
            _held.Clear();
        }
    }

    // Before the first frame, large pictures up to a screen's size are decoded ahead (the loading
    // screen's background); the 900 x 4800 stage map still goes in a few rows a frame, which the
    // loading screen leaves time for, instead of a whole copy of it beside its texture.
    private const long ScreenPixels = 900 * 1600;

    // Set after the first drawn frame.
    private volatile bool _drawing;

    /// <param name="largestDecoded">The most pixels of a picture too large for a page that is still decoded ahead.</param>
    private Batch Preload(IReadOnlyCollection<Texture> textures, long largestDecoded)
    {
        var batch = new Batch(this, [.. textures], soon: false);
        lock (_settled) _open.Add(batch);
        foreach (var texture in batch.Textures)
            if (texture.HostHandle is null && (TextureAtlas.FitsPage(texture.Width, texture.Height) || (long)texture.Width * texture.Height <= largestDecoded))
                Start(texture);
        return batch;
    }

    /// <summary>A large picture a screen still ahead asked for, not in the atlas yet nor decoded ahead, or null.</summary>
    public Texture? NextLarge()
    {
        lock (_settled)
            foreach (var batch in _open.Where(b => !b.Soon)) // the screen that is up has them decoded
                foreach (var texture in batch.Textures)
                    if (texture.HostHandle is null && !TextureAtlas.FitsPage(texture.Width, texture.Height) && !_decoding.ContainsKey(texture))
                        return texture;
        return null;
    }

    /// <summary>The picture decoded ahead for this texture (waiting for it if need be), or null when there is none; the taker frees it.</summary>
    public DecodedPicture? Take(Texture texture) => _decoding.TryRemove(texture, out var decoding) ? decoding.Result : null;

    /// <summary>A picture decoded for a screen still ahead or for the one that is up, ready to go into the atlas before it is drawn, or null.</summary>
    public Texture? NextReady()
    {
        // Asked between every two frames, mostly with nothing decoding: then no batch need be looked through.
        if (_decoding.IsEmpty) return null;
        lock (_settled)
            foreach (var batch in _open)
                foreach (var texture in batch.Textures)
                    if (_decoding.TryGetValue(texture, out var decoding) && decoding.IsCompleted) return texture;
        return null;
    }

    /// <summary>
    /// Whether a screen still ahead, or one that came up before the last drawn frame, asked for this
    /// picture, or the screen that is up may still show it soon.
    /// </summary>
    public bool IsWanted(Texture texture)
    {
        lock (_settled) return _open.Concat(_settled).Any(b => Array.IndexOf(b.Textures, texture) >= 0);
    }

    /// <summary>After a drawn frame: the pictures of the screens that came up before it which it did not draw are dropped.</summary>
    public void ForgetUndrawn()
    {
        _drawing = true;
        lock (_settled)
        {
            if (_settled.Count == 0) return;
            Drop(_settled, _open);
            _settled.Clear();
        }
    }

    /// <summary>The decoded pictures of <paramref name="batches"/> not taken yet are freed, but for those <paramref name="keep"/> still waits for.</summary>
    private void Drop(IEnumerable<Batch> batches, IEnumerable<Batch> keep)
    {
        var wanted = keep.SelectMany(b => b.Textures).ToHashSet();
        foreach (var batch in batches)
            foreach (var texture in batch.Textures)
                if (!wanted.Contains(texture) && _decoding.TryRemove(texture, out var dropped))
                    dropped.ContinueWith(static d => d.Result?.Dispose(), TaskScheduler.Default);
    }

    /// <summary>Decodes the picture on a spare core unless it is decoding already (a screen and the one ahead may share it).</summary>
    private void Start(Texture texture)
    {
        // The task is only started once it is the one kept: a second decode of the same picture
        // would take a core while the window opens and leave its pixels to the collector.
        var decode = new Task<DecodedPicture?>(() => Decode(texture.FilePath));
        if (!_decoding.TryAdd(texture, decode)) return;
        Interlocked.Increment(ref _decodesStarted);
        decode.Start(TaskScheduler.Default);
    }

    private static DecodedPicture? Decode(string path)
    {
        try
        {
            return DecodedPicture.Decode(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException)
        {
            return null; // the atlas tries again when it draws the picture and logs the error once
        }
    }

    private sealed class Batch(PicturePrefetch owner, Texture[] textures, bool soon) : IDisposable
    {
        private bool _disposed;

        public Texture[] Textures { get; } = textures;

        /// <summary>For the screen that is up (<see cref="PreloadSoon"/>): no screen comes up when it is let go.</summary>
        public bool Soon { get; } = soon;

        public void Dispose()
        {
            lock (owner._settled)
            {
                if (_disposed) return;
                _disposed = true;
                owner._open.Remove(this);
                if (!Soon) owner._settled.Add(this);
                else owner.Drop([this], owner._open.Concat(owner._settled)); // what it did not show yet
            }
        }
    }
}
