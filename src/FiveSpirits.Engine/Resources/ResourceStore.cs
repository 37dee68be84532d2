namespace FiveSpirits.Engine;

/// <summary>
/// Loads the shipped resources by extension-less path relative to one root folder
/// ("Sprites/Game/BoardElement/1"). Results are cached by path, one <see cref="Texture"/> per
/// picture file. A resource that is missing, broken or outside the root logs one error and
/// gives null, and asking again stays quiet.
/// </summary>
public sealed class ResourceStore
{
    public const float DefaultPixelsPerUnit = 100f;

    private readonly object _gate = new();
    private readonly Dictionary<(Type Kind, string Path), object?> _cache = [];
    private readonly Dictionary<string, Texture> _textures = new(StringComparer.Ordinal);

    // Loaders made once: a method group passed on each load (every new piece asks for its pictures) allocates a delegate each time.
    private readonly Func<string, string, Sprite?> _loadSprite;
    private readonly Func<string, string, IReadOnlyList<Sprite>?> _loadSheet;
    private readonly Func<string, string, AudioClip?> _loadWav;
    private readonly Func<string, string, SpriteAnimationClip?> _loadClip;

    public ResourceStore(string? rootFolder = null)
    {
        RootFolder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(rootFolder ?? AppPaths.ResourcesFolder));
        (_loadSprite, _loadSheet, _loadWav, _loadClip) = (LoadSpriteFile, LoadSheetFile, LoadWavFile, LoadClipFile);
    }

    public string RootFolder { get; }

    /// <summary>The world's store, registered on first use with the default root when none was set.</summary>
    public static ResourceStore Of(World world)
    {
        var store = world.GetService<ResourceStore>();
        if (store is null)
        {
            store = new ResourceStore();
            world.SetService(store);
        }
        return store;
    }

    /// <summary>A whole picture as one sprite (pivot centre, 100 px per unit), or the first slice when a sheet JSON sits beside it.</summary>
    public Sprite? LoadSprite(string path) => Cached(path, _loadSprite);

    /// <summary>Every slice of a sheet (.png + .json), in sheet order.</summary>
    public IReadOnlyList<Sprite>? LoadSpriteSheet(string path) => Cached(path, _loadSheet);

    public AudioClip? LoadAudioClip(string path) => Cached(path, _loadWav);

    /// <summary>A clip (.png + .json with "frameRate" and "loop"), named by the last segment of its path.</summary>
    public SpriteAnimationClip? LoadAnimationClip(string path) => Cached(path, _loadClip);

    public Texture? LoadTexture(string path) => Cached<Texture>(path, (p, _) => TextureOf(p));

    /// <summary>Any of the kinds above by type: Sprite, IReadOnlyList&lt;Sprite&gt;, AudioClip, SpriteAnimationClip, Texture.</summary>
    public T? Load<T>(string path) where T : class
    {
        object? result = typeof(T) switch
        {
            var t when t == typeof(Sprite) => LoadSprite(path),
            var t when t == typeof(IReadOnlyList<Sprite>) => LoadSpriteSheet(path),
            var t when t == typeof(AudioClip) => LoadAudioClip(path),
            var t when t == typeof(SpriteAnimationClip) => LoadAnimationClip(path),
            var t when t == typeof(Texture) => LoadTexture(path),
            _ => throw new NotSupportedException("The resource store cannot load " + typeof(T).Name),
        };
        return (T?)result;
    }

    /// <summary>True when the file for <paramref name="path"/> with <paramref name="extension"/> (".png") exists; never logs.</summary>
    public bool Exists(string path, string extension)
    {
        try
        {
            return File.Exists(ResourcePath.FileOf(RootFolder, ResourcePath.Normalize(RootFolder, path), extension));
        }
        catch (ResourceException)
        {
            return false;
        }
    }

    private T? Cached<T>(string path, Func<string, string, T?> load) where T : class
    {
        lock (_gate)
        {
            // "A\B" and "A/B" are one resource; a refused path is remembered as given.
            var key = (typeof(T), path);
            if (_cache.TryGetValue(key, out var cached)) return (T?)cached;
            T? value = null;
            try
            {
                var normalized = ResourcePath.Normalize(RootFolder, path);
                var normalKey = (typeof(T), normalized);
                if (_cache.TryGetValue(normalKey, out cached)) value = (T?)cached;
                else _cache[normalKey] = value = Guarded(path, () => load(normalized, ResourcePath.NameOf(normalized)));
            }
            catch (ResourceException e)
            {
                Log.Error(e.Message);
            }
            _cache[key] = value;
            return value;
        }
    }

    private static T? Guarded<T>(string path, Func<T?> load) where T : class
    {
        try
        {
            return load();
        }
        catch (ResourceException e)
        {
            Log.Error(e.Message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("Resource \"" + path + "\" could not be read: " + e.Message);
        }
        return null;
    }

    private Sprite? LoadSpriteFile(string path, string name)
    {
        // The same objects as the sheet's, so a sprite compares equal to its slice.
        if (File.Exists(FileOf(path, ".json"))) return LoadSpriteSheet(path)?[0];
        var texture = TextureOf(path);
        return new Sprite(name, texture, new IntRect(0, 0, texture.Width, texture.Height), null, DefaultPixelsPerUnit);
    }

    private IReadOnlyList<Sprite> LoadSheetFile(string path, string name)
    {
        var texture = TextureOf(path);
        return ReadData(path, texture, asClip: false).CutFrom(texture);
    }

    private SpriteAnimationClip LoadClipFile(string path, string name)
    {
        var texture = TextureOf(path);
        var data = ReadData(path, texture, asClip: true);
        return new SpriteAnimationClip(name, data.CutFrom(texture), data.FrameRate!.Value, data.Loop!.Value);
    }

    private AudioClip LoadWavFile(string path, string name)
    {
        var file = Existing(path, ".wav");
        var (rate, channels, length) = WavHeader.Read(file);
        return new AudioClip(name, file, length, rate, channels);
    }

    private SpriteSheetData ReadData(string path, Texture texture, bool asClip) =>
        SpriteSheetReader.Read(Existing(path, ".json"), texture, asClip);

    private Texture TextureOf(string path)
    {
        var file = Existing(path, ".png");
        if (_textures.TryGetValue(file, out var texture)) return texture;
        var (width, height) = PngHeader.ReadSize(file);
        texture = new Texture(file, width, height);
        _textures[file] = texture;
        return texture;
    }

    private string Existing(string path, string extension)
    {
        var file = FileOf(path, extension);
        if (!File.Exists(file))
            throw new ResourceException("Resource not found: \"" + path + "\" (no " + file + ")");
        return file;
    }

    private string FileOf(string path, string extension) => ResourcePath.FileOf(RootFolder, path, extension);
}
