namespace FiveSpirits.Engine;

/// <summary>Yielded from a coroutine: resume once this much game time has passed.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
