namespace FiveSpirits.Engine;

/// <summary>Yielded from a coroutine: resume in the end-of-frame phase of the current frame.</summary>
public sealed class WaitForEndOfFrame
{
}
