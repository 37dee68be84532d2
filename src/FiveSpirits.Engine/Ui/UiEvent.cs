namespace FiveSpirits.Engine;

/// <summary>An event without a value (a button's click).</summary>
public sealed class UiEvent : UiEventBase<Action>
{
    public void Invoke() => InvokeEach<object?>(null, static (listener, _) => listener());
}
