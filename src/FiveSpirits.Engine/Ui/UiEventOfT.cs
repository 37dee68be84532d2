namespace FiveSpirits.Engine;

/// <summary>An event carrying the control's new value (a toggle's state, a slider's value).</summary>
public sealed class UiEvent<T> : UiEventBase<Action<T>>
{
    public void Invoke(T value) => InvokeEach(value, static (listener, v) => listener(v));
}
