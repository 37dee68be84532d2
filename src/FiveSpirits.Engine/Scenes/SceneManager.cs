namespace FiveSpirits.Engine;

/// <summary>
/// The build list of scenes and their loading. Loading a scene destroys the roots of the
/// active scene (except those that survive scene changes), makes the new one active and runs
/// its builder. A load asked for while a builder runs waits until that builder has returned.
/// </summary>
public sealed class SceneManager : IFrameSystem
{
    // Three frames of "loading": enough for the game's progress bars and its wait loops.
    private const float ProgressPerFrame = 0.3f;
    private const float LoadedProgress = 0.9f;

    private readonly World _world;
    private readonly List<(string Name, Action<World> Build)> _scenes = [];
    private readonly List<AsyncOperation> _pending = [];
    private readonly Queue<int> _deferred = new();
    private bool _building;

    public SceneManager(World world) => _world = world;

    public static SceneManager Current => Of(World.Current);

    public FramePhase Phase => FramePhase.Update;

    public int SceneCount => _scenes.Count;

    public string ActiveSceneName => _world.ActiveSceneName;

    /// <summary>Build index of the active scene, or -1 when it is not in the build list.</summary>
    public int ActiveSceneIndex => GetBuildIndex(_world.ActiveSceneName);

    /// <summary>Raised after a scene's builder ran, with its name and build index.</summary>
    public event Action<string, int>? SceneLoaded;

    public static SceneManager Of(World world)
    {
        var manager = world.FindSystem<SceneManager>();
        if (manager is not null) return manager;
        manager = new SceneManager(world);
        world.AddSystem(manager);
        world.SetService(manager);
        return manager;
    }

    /// <summary>Adds a scene at the next build index and returns that index.</summary>
    public int Register(string name, Action<World> build)
    {
        if (GetBuildIndex(name) >= 0)
        {
            Log.Error("Scene \"" + name + "\" is registered twice; the first one is kept");
            return GetBuildIndex(name);
        }
        _scenes.Add((name, build));
        return _scenes.Count - 1;
    }

    public int GetBuildIndex(string name) => _scenes.FindIndex(s => s.Name == name);

    public string? GetSceneName(int index) => index >= 0 && index < _scenes.Count ? _scenes[index].Name : null;

    public bool LoadScene(string name) => LoadScene(Resolve(name));

    public bool LoadScene(int index)
    {
        if (!Known(index)) return false;
        Activate(index);
        return true;
    }

    public AsyncOperation? LoadSceneAsync(string name) => LoadSceneAsync(Resolve(name));

    /// <summary>Starts a background load; null (after an error line) when no such scene exists.</summary>
    public AsyncOperation? LoadSceneAsync(int index)
    {
        if (!Known(index)) return null;
        var operation = new AsyncOperation(_scenes[index].Name, index);
        _pending.Add(operation);
        return operation;
    }

    /// <summary>Loads in order: a load held at 0.9 holds the ones queued after it.</summary>
    public void Tick(World world)
    {
        if (_pending.Count == 0) return;
        var operation = _pending[0];
        if (operation.Progress < LoadedProgress)
            operation.Progress = Math.Min(LoadedProgress, operation.Progress + ProgressPerFrame);
        if (operation.Progress < LoadedProgress || !operation.AllowSceneActivation) return;
        _pending.RemoveAt(0);
        Activate(operation.BuildIndex);
        operation.Finish();
    }

    private int Resolve(string name)
    {
        var index = GetBuildIndex(name);
        if (index < 0) Log.Error("Scene \"" + name + "\" couldn't be loaded: it is not in the build list");
        return index < 0 ? int.MinValue : index;
    }

    private bool Known(int index)
    {
        if (index >= 0 && index < _scenes.Count) return true;
        if (index != int.MinValue) // already reported by name
            Log.Error("Scene with build index " + index + " couldn't be loaded: the build list has " + _scenes.Count);
        return false;
    }

    private void Activate(int index)
    {
        if (_building)
        {
            _deferred.Enqueue(index);
            return;
        }
        Build(index);
        while (_deferred.Count > 0) Build(_deferred.Dequeue());
    }

    private void Build(int index)
    {
        var (name, build) = _scenes[index];
        _building = true;
        try
        {
            _world.DestroySceneRoots(_world.ActiveSceneName);
            _world.ActiveSceneName = name;
            build(_world);
        }
        catch (Exception e)
        {
            Log.Exception(e, "building scene " + name + " failed");
        }
        finally
        {
            _building = false;
        }
        try
        {
            SceneLoaded?.Invoke(name, index);
        }
        catch (Exception e)
        {
            Log.Exception(e, "a handler of the scene loaded event failed for " + name);
        }
    }
}
