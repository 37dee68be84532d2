namespace FiveSpirits.Engine;

/// <summary>Yielded from a coroutine: resume once this much wall time has passed (ignores the delta cap).</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public float Seconds { get; } = seconds;
}
