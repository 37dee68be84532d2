namespace FiveSpirits.Engine;

/// <summary>
/// A scene loading in the background. Progress climbs to 0.9 while loading and waits there
/// until <see cref="AllowSceneActivation"/> lets the scene replace the old one; then 1 and done.
/// A coroutine can yield it to wait until it is done.
/// </summary>
public sealed class AsyncOperation : CustomYieldInstruction
{
    private Action<AsyncOperation>? _completed;

    internal AsyncOperation(string sceneName, int buildIndex)
    {
        SceneName = sceneName;
        BuildIndex = buildIndex;
    }

    public string SceneName { get; }

    public int BuildIndex { get; }

    public float Progress { get; internal set; }

    public bool AllowSceneActivation { get; set; } = true;

    public bool IsDone { get; private set; }

    public override bool KeepWaiting => !IsDone;

    /// <summary>Raised once the scene is active; a handler added after that runs at once.</summary>
    public event Action<AsyncOperation> Completed
    {
        add
        {
            if (IsDone) Notify(value);
            else _completed += value;
        }
        remove => _completed -= value;
    }

    internal void Finish()
    {
        Progress = 1;
        IsDone = true;
        var handlers = _completed;
        _completed = null;
        if (handlers is null) return;
        foreach (var handler in handlers.GetInvocationList()) Notify((Action<AsyncOperation>)handler);
    }

    private void Notify(Action<AsyncOperation> handler)
    {
        try
        {
            handler(this);
        }
        catch (Exception e)
        {
            Log.Exception(e, "a handler of the load of scene " + SceneName + " failed");
        }
    }
}
