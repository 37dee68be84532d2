namespace FiveSpirits.Engine;

/// <summary>
/// The listener list behind every control's event. Listeners run in the order they were added;
/// one that throws is logged and the others still run. Listeners may add or remove listeners.
/// </summary>
public abstract class UiEventBase<TListener> where TListener : Delegate
{
    private readonly List<TListener> _listeners = [];

    public int ListenerCount => _listeners.Count;

    public void AddListener(TListener listener) => _listeners.Add(listener);

    public void RemoveListener(TListener listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    protected void InvokeEach<TArg>(TArg argument, Action<TListener, TArg> call)
    {
        if (_listeners.Count == 0) return;
        foreach (var listener in _listeners.ToArray())
        {
            try
            {
                call(listener, argument);
            }
            catch (Exception e)
            {
                Log.Exception(e, "UI listener " + listener.Method.Name + " failed");
            }
        }
    }
}
